using MechShift.Engine.Hosting;

namespace MechShift.Engine.Analytics;

/// <summary>The running world's engine analytics.</summary>
public static class EngineAnalytics
{
    /// <summary>Sends a custom event without parameters.</summary>
    public static void CustomEvent(string name) => EngineWorld.Require().Analytics.CustomEvent(name);
}
