using System;
using System.Numerics;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Mathematics;

/// <summary>Seeded random numbers of the running world, so a seed and inputs replay the same game.</summary>
public static class Random
{
    [ThreadStatic] private static System.Random? fallback;

    private static System.Random Source => EngineWorld.Current?.Rng ?? (fallback ??= new System.Random(1));

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed)
    {
        var world = EngineWorld.Current;
        if (world is not null) world.Rng = new System.Random(seed);
        else fallback = new System.Random(seed);
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float value => (float)(Source.Next(0, (1 << 24) + 1) / (double)(1 << 24));

    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.Tau), r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f), a = Range(0f, MathF.Tau), r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
            return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
    }

    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    public static Quaternion rotation => Rotation.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
}
