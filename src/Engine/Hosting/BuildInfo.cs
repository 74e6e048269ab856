using System.Reflection;

namespace MechShift.Engine.Hosting;

/// <summary>Facts about this build that every part of the game may show.</summary>
public static class BuildInfo
{
    /// <summary>The game version, set once for the whole build.</summary>
    public static string Version { get; } =
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
