namespace MechShift.Game.save;

/// <summary>What a difficulty does to the enemies: their health, how often they fire and how much a hit takes.</summary>
public readonly record struct DifficultyScale(float Health, float FireRate, float Damage)
{
    public static readonly DifficultyScale Normal = new(1f, 1f, 1f);

    public static DifficultyScale Of(Difficulty d) => d switch
    {
        Difficulty.Easy => new(0.7f, 0.7f, 0.6f),
        Difficulty.Hard => new(1.4f, 1.35f, 1.5f),
        _ => Normal,
    };

    /// <summary>The stored choice; an unknown number plays as normal.</summary>
    public static Difficulty Stored(_storeKeysController data)
    {
        var d = (Difficulty)data.getstoredInt(data.difficulty);
        return Enum.IsDefined(d) ? d : Difficulty.Normal;
    }

    public static DifficultyScale Current(_storeKeysController data) => Of(Stored(data));
}
