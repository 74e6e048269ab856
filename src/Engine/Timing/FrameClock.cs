using System;

namespace MechShift.Engine.Timing;

/// <summary>The world's clock: scaled and real time, frame deltas, the time scale and the fixed step.</summary>
/// <remarks>The host advances it once per frame; it never reads the wall clock itself.</remarks>
public sealed class FrameClock
{
    /// <summary>The longest frame delta the simulation accepts, so a stall does not become one huge step.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private float scale = 1f;

    public double timeAsDouble { get; private set; }
    public double realtimeAsDouble { get; private set; }
    public double unscaledTimeAsDouble { get; private set; }
    public double fixedTimeAsDouble { get; private set; }
    public float frameDeltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>The real time the host gave this frame, before any clamping.</summary>
    public float realDeltaTime { get; private set; }
    public int frameCount { get; private set; }
    public float fixedDeltaTime { get; set; } = 0.02f;
    public int maxFixedStepsPerFrame { get; set; } = 5;
    public bool inFixedTimeStep { get; internal set; }

    /// <summary>Scaled time since start; 0 while nothing has run.</summary>
    public float time => (float)(inFixedTimeStep ? fixedTimeAsDouble : timeAsDouble);

    /// <summary>Scaled frame delta, or the fixed step inside FixedUpdate.</summary>
    public float deltaTime => inFixedTimeStep ? fixedDeltaTime : frameDeltaTime;

    public float timeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Max(0f, value) : scale;
    }

    internal double fixedAccumulator;

    /// <summary>Starts a frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        frameCount++;
        realDeltaTime = realDelta;
        realtimeAsDouble += realDelta;
        unscaledDeltaTime = Math.Min(realDelta, MaxDeltaTime);
        unscaledTimeAsDouble += unscaledDeltaTime;
        frameDeltaTime = unscaledDeltaTime * scale;
        timeAsDouble += frameDeltaTime;
        fixedAccumulator += frameDeltaTime;
    }

    /// <summary>Takes one fixed step from the accumulator if one is due.</summary>
    internal bool TryBeginFixedStep()
    {
        // A little slack so that float deltas summing to the step still count as one.
        if (fixedAccumulator + 1e-6 < fixedDeltaTime) return false;
        fixedAccumulator -= fixedDeltaTime;
        fixedTimeAsDouble += fixedDeltaTime;
        inFixedTimeStep = true;
        return true;
    }

    internal void EndFixedSteps(bool droppedBacklog)
    {
        inFixedTimeStep = false;
        if (droppedBacklog) fixedAccumulator = Math.Min(fixedAccumulator, fixedDeltaTime * 0.999);
    }
}
