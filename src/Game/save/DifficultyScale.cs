using MechShift.Game.platform.combat;

namespace MechShift.Game.save;

/// <summary>The stored difficulty and what it does to the enemies.</summary>
public static class DifficultyScale
{
    public static CombatScale Of(Difficulty d) => d switch
    {
        Difficulty.Easy => new(0.7f, 0.7f, 0.6f),
        Difficulty.Hard => new(1.4f, 1.35f, 1.5f),
        _ => CombatScale.Normal,
    };

    /// <summary>The stored choice; an unknown number plays as normal.</summary>
    public static Difficulty Stored(_storeKeysController data)
    {
        var d = (Difficulty)data.getstoredInt(data.difficulty);
        return Enum.IsDefined(d) ? d : Difficulty.Normal;
    }
}
