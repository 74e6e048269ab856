namespace MechShift.Engine.Options;

/// <summary>The graphics quality: a preset and the parts it sets.</summary>
public sealed class GraphicsOptions
{
    public const float MinDrawDistance = 80f, MaxDrawDistance = 1000f;

    public GraphicsQuality Quality { get; set; } = GraphicsQuality.High;
    /// <summary>4× multisampling, where the graphics driver does it well (never on software GL unless asked on the command line).</summary>
    public bool Msaa { get; set; } = true;
    /// <summary>Soft shadows under robots, vehicles, droids and pedestrians.</summary>
    public bool BlobShadows { get; set; } = true;
    /// <summary>How far cameras draw, in metres; the fog closes in before it.</summary>
    public float DrawDistance { get; set; } = 250f;
    /// <summary>Share of each effect's particles that are emitted, 0.25 to 1.</summary>
    public float ParticleAmount { get; set; } = 1f;
    /// <summary>Share of the city's traffic cars and pedestrians, 0.25 to 1.</summary>
    public float TrafficDensity { get; set; } = 1f;

    /// <summary>The parts of a preset.</summary>
    public static GraphicsOptions For(GraphicsQuality quality)
    {
        var g = new GraphicsOptions();
        g.Apply(quality);
        return g;
    }

    /// <summary>Sets every part to the preset's value.</summary>
    public void Apply(GraphicsQuality quality)
    {
        switch (quality)
        {
            case GraphicsQuality.Low: Set(false, false, 110f, 0.25f, 0.5f); break;
            case GraphicsQuality.Medium: Set(false, true, 180f, 0.6f, 0.75f); break;
            case GraphicsQuality.High: Set(true, true, 250f, 1f, 1f); break;
        }
        Quality = quality;
    }

    private void Set(bool msaa, bool shadows, float distance, float particles, float traffic)
        => (Msaa, BlobShadows, DrawDistance, ParticleAmount, TrafficDensity) = (msaa, shadows, distance, particles, traffic);

    /// <summary>The preset these parts make, or <see cref="GraphicsQuality.Custom"/>.</summary>
    public GraphicsQuality Matching()
    {
        foreach (var q in new[] { GraphicsQuality.Low, GraphicsQuality.Medium, GraphicsQuality.High })
        {
            var p = For(q);
            if (p.Msaa == Msaa && p.BlobShadows == BlobShadows && p.DrawDistance == DrawDistance && p.ParticleAmount == ParticleAmount && p.TrafficDensity == TrafficDensity) return q;
        }
        return GraphicsQuality.Custom;
    }

    public GraphicsOptions Clone() => (GraphicsOptions)MemberwiseClone();

    /// <summary>Null when every value is usable, else what is wrong.</summary>
    public string? Check()
    {
        if (!System.Enum.IsDefined(Quality)) return $"the quality {(int)Quality} is unknown";
        if (!float.IsFinite(DrawDistance) || DrawDistance < MinDrawDistance || DrawDistance > MaxDrawDistance) return $"the draw distance {DrawDistance} is outside {MinDrawDistance} to {MaxDrawDistance}";
        if (!float.IsFinite(ParticleAmount) || ParticleAmount is < 0.25f or > 1f) return $"the particle amount {ParticleAmount} is outside 0.25 to 1";
        if (!float.IsFinite(TrafficDensity) || TrafficDensity is < 0.25f or > 1f) return $"the traffic density {TrafficDensity} is outside 0.25 to 1";
        return null;
    }
}
