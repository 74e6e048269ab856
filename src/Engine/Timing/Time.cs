using MechShift.Engine.Hosting;

namespace MechShift.Engine.Timing;

/// <summary>The running world's clock, as read by game code.</summary>
public static class Time
{
    private static FrameClock Clock => EngineWorld.Require().Time;

    /// <summary>Scaled seconds since start (the fixed time inside FixedUpdate).</summary>
    public static float time => Clock.time;
    public static double timeAsDouble => Clock.timeAsDouble;
    /// <summary>Scaled seconds of this frame, clamped; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime => Clock.deltaTime;
    /// <summary>Real seconds of this frame, clamped.</summary>
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float unscaledTime => (float)Clock.unscaledTimeAsDouble;
    /// <summary>Real seconds since start, unclamped.</summary>
    public static float realtimeSinceStartup => (float)Clock.realtimeAsDouble;
    public static float fixedTime => (float)Clock.fixedTimeAsDouble;
    public static float fixedDeltaTime { get => Clock.fixedDeltaTime; set => Clock.fixedDeltaTime = value; }
    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
    public static int frameCount => Clock.frameCount;
    public static bool inFixedTimeStep => Clock.inFixedTimeStep;
}
