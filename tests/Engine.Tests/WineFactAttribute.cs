using System;
using System.IO;
using System.Linq;

namespace EngineTests;

/// <summary>A test that runs the Windows build under Wine's 64-bit loader; skipped, with the reason, where Wine cannot run.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        if (!WindowFactAttribute.DisplayPromised()) Skip = "this machine has no display (neither DISPLAY nor CI is set)";
        else if (Loader is null) Skip = "Wine's 64-bit loader is not installed (Debian's wine64 package)";
        else
        {
            var (code, output) = PackagedBuilds.Run(Loader, Path.GetTempPath(), null, TimeSpan.FromSeconds(30), "--version");
            if (code != 0) Skip = $"Wine cannot run here: '{Loader} --version' gave {code}: {output.Trim()}";
        }
    }

    /// <summary>The loader of Debian's wine64, which is not on PATH.</summary>
    public static string? Loader { get; } = new[] { "/usr/lib/wine/wine64", "/usr/bin/wine64" }.FirstOrDefault(File.Exists);

    /// <summary>Wine's server, which outlives the program it served unless told to stop.</summary>
    public static string? Server { get; } = new[] { "/usr/lib/wine/wineserver64", "/usr/bin/wineserver" }.FirstOrDefault(File.Exists);
}
