namespace MechShift.Engine.Options;

/// <summary>How loud the game is: the master volume and the music and effects buses under it, 0 to 1 each.</summary>
public sealed class AudioOptions
{
    public float Master { get; set; } = 1f;
    public float Music { get; set; } = 1f;
    public float Effects { get; set; } = 1f;

    public AudioOptions Clone() => (AudioOptions)MemberwiseClone();

    /// <summary>Null when every value is usable, else what is wrong.</summary>
    public string? Check()
    {
        foreach (var (name, v) in new[] { ("master", Master), ("music", Music), ("effects", Effects) })
            if (!float.IsFinite(v) || v is < 0f or > 1f) return $"the {name} volume {v} is outside 0 to 1";
        return null;
    }
}
