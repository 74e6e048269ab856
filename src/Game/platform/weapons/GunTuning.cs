namespace MechShift.Game.platform.weapons;

/// <summary>How one of the five menu guns shoots: damage per hit, seconds between shots and reach.</summary>
public readonly record struct GunTuning(int Damage, float Interval, float Range)
{
    private static readonly GunTuning[] table =
    {
        new(50, 0.3f, 70f),    // blaster
        new(70, 0.45f, 110f),  // rifle
        new(14, 0.08f, 60f),   // gatling
        new(120, 0.9f, 90f),   // rocket launcher
        new(55, 0.3f, 80f),    // plasma cannon
    };

    /// <summary>The tuning of menu gun <paramref name="index"/> (0-based; out-of-range picks the nearest gun).</summary>
    public static GunTuning ForIndex(int index) => table[Math.Clamp(index, 0, table.Length - 1)];
}
