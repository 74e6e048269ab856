namespace MechShift.Game.platform.analytics;

/// <summary>Sends a bare event name to both services: the engine's analytics and the app's.</summary>
public static class GameAnalytics
{
    public static void Send(string name)
    {
        EngineAnalytics.CustomEvent(name);
        AppAnalytics.Instance.LogEvent(name);
    }
}
