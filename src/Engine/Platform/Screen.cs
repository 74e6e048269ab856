using MechShift.Engine.Hosting;

namespace MechShift.Engine.Platform;

/// <summary>The screen (window) the game draws to.</summary>
public static class Screen
{
    public static int width => EngineWorld.Require().Platform.ScreenWidth;
    public static int height => EngineWorld.Require().Platform.ScreenHeight;
    public static float dpi => EngineWorld.Require().Platform.Dpi;

    /// <summary>Seconds before the screen dims; -1 never.</summary>
    public static int sleepTimeout
    {
        get => EngineWorld.Require().Platform.SleepTimeout;
        set => EngineWorld.Require().Platform.SleepTimeout = value;
    }
}
