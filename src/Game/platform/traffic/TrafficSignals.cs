namespace MechShift.Game.platform.traffic;

/// <summary>
/// The lights of every crossing: traffic along x and traffic along z take turns (green, amber, then a moment of
/// red both ways), each crossing starting at its own point of the cycle. Pedestrians cross a street while its
/// traffic has red.
/// </summary>
public sealed class TrafficSignals
{
    public const float GreenTime = 9f, AmberTime = 2.5f, ClearTime = 2.5f;
    public const float Cycle = 2 * (GreenTime + AmberTime + ClearTime);

    private readonly float[] offset;

    public TrafficSignals(int crossings, int seed)
    {
        offset = new float[crossings];
        var rng = new System.Random(seed);
        for (int i = 0; i < crossings; i++) offset[i] = (float)rng.NextDouble() * Cycle;
    }

    /// <summary>Seconds the lights have run.</summary>
    public float Time { get; private set; }

    public void Step(float dt) => Time += dt;

    /// <summary>What traffic along <paramref name="axis"/> (0 x, 1 z) sees at <paramref name="crossing"/>.</summary>
    public SignalState State(int crossing, int axis)
    {
        float t = Phase(crossing, axis);
        return t < GreenTime ? SignalState.Green : t < GreenTime + AmberTime ? SignalState.Amber : SignalState.Red;
    }

    /// <summary>Seconds until traffic along <paramref name="axis"/> gets green again (0 while it has green).</summary>
    public float RedLeft(int crossing, int axis)
    {
        float t = Phase(crossing, axis);
        return t < GreenTime + AmberTime ? 0f : Cycle - t;
    }

    /// <summary>Seconds until what traffic along <paramref name="axis"/> sees at <paramref name="crossing"/> changes next.</summary>
    public float UntilChange(int crossing, int axis)
    {
        float t = Phase(crossing, axis);
        return (t < GreenTime ? GreenTime : t < GreenTime + AmberTime ? GreenTime + AmberTime : Cycle) - t;
    }

    private float Phase(int crossing, int axis)
    {
        float t = (Time + offset[crossing] + axis * Cycle / 2) % Cycle;
        return t < 0 ? t + Cycle : t;
    }
}
