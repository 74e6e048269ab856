using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace MechShift.Engine.Options;

/// <summary>The graphics quality: a preset and the parts it sets.</summary>
public sealed class GraphicsOptions
{
    public const float MinDrawDistance = 80f, MaxDrawDistance = 1000f;

    public GraphicsQuality Quality { get; set; } = GraphicsQuality.High;
    /// <summary>4× multisampling, where the graphics driver does it well (never on software GL unless asked on the command line).</summary>
    public bool Msaa { get; set; } = true;
    /// <summary>Soft shadows under the objects that cast one.</summary>
    public bool BlobShadows { get; set; } = true;
    /// <summary>How far cameras draw, in metres; the fog closes in before it.</summary>
    public float DrawDistance { get; set; } = 250f;
    /// <summary>Share of each effect's particles that are emitted, 0.25 to 1.</summary>
    public float ParticleAmount { get; set; } = 1f;

    /// <summary>The game's own parts (<see cref="GraphicsShare"/>), kept in the file beside these under their names.</summary>
    [JsonExtensionData] public Dictionary<string, JsonElement>? GameParts { get; set; }

    /// <summary>The parts of a preset, the game's <paramref name="shares"/> among them.</summary>
    public static GraphicsOptions For(GraphicsQuality quality, params GraphicsShare[] shares)
    {
        var g = new GraphicsOptions();
        g.Apply(quality, shares);
        return g;
    }

    /// <summary>Sets every part, the game's <paramref name="shares"/> among them, to the preset's value.</summary>
    public void Apply(GraphicsQuality quality, params GraphicsShare[] shares)
    {
        switch (quality)
        {
            case GraphicsQuality.Low: Set(false, false, 110f, 0.25f); break;
            case GraphicsQuality.Medium: Set(false, true, 180f, 0.6f); break;
            case GraphicsQuality.High: Set(true, true, 250f, 1f); break;
        }
        if (quality != GraphicsQuality.Custom)
            foreach (var share in shares) SetShare(share, share.For(quality));
        Quality = quality;
    }

    private void Set(bool msaa, bool shadows, float distance, float particles)
        => (Msaa, BlobShadows, DrawDistance, ParticleAmount) = (msaa, shadows, distance, particles);

    /// <summary>The game's share as set; missing or out of range, the value of the preset in use.</summary>
    public float Share(GraphicsShare share)
        => GameParts is { } parts && parts.TryGetValue(share.Name, out var v) && v.ValueKind == JsonValueKind.Number
            && v.TryGetSingle(out float f) && f >= GraphicsShare.Min && f <= GraphicsShare.Max ? f : share.For(Quality);

    public void SetShare(GraphicsShare share, float value)
        => (GameParts ??= new())[share.Name] = JsonSerializer.SerializeToElement(System.Math.Clamp(value, GraphicsShare.Min, GraphicsShare.Max));

    /// <summary>The preset these parts (the game's <paramref name="shares"/> among them) make, or <see cref="GraphicsQuality.Custom"/>.</summary>
    public GraphicsQuality Matching(params GraphicsShare[] shares)
    {
        foreach (var q in new[] { GraphicsQuality.Low, GraphicsQuality.Medium, GraphicsQuality.High })
        {
            var p = For(q);
            if (p.Msaa == Msaa && p.BlobShadows == BlobShadows && p.DrawDistance == DrawDistance && p.ParticleAmount == ParticleAmount
                && System.Array.TrueForAll(shares, s => Share(s) == s.For(q))) return q;
        }
        return GraphicsQuality.Custom;
    }

    public GraphicsOptions Clone()
    {
        var g = (GraphicsOptions)MemberwiseClone();
        g.GameParts = GameParts is null ? null : new(GameParts);
        return g;
    }

    /// <summary>Null when every value is usable, else what is wrong.</summary>
    public string? Check()
    {
        if (!System.Enum.IsDefined(Quality)) return $"the quality {(int)Quality} is unknown";
        if (!float.IsFinite(DrawDistance) || DrawDistance < MinDrawDistance || DrawDistance > MaxDrawDistance) return $"the draw distance {DrawDistance} is outside {MinDrawDistance} to {MaxDrawDistance}";
        if (!float.IsFinite(ParticleAmount) || ParticleAmount is < 0.25f or > 1f) return $"the particle amount {ParticleAmount} is outside 0.25 to 1";
        return null;
    }
}
