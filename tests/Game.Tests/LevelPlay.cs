using MechShift.Game.save;
using MechShift.Game.session;

namespace GameTests;

/// <summary>A level as the level-end and pause tests start it.</summary>
internal static class LevelPlay
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>Level <paramref name="level"/> of <paramref name="mode"/> loaded, with <paramref name="unlocked"/> levels open to the player.</summary>
    public static (GameFixture game, GameManager gm, UIManager ui) Start(int mode, int level, int unlocked = 1)
    {
        var (game, gm) = GameFixture.InLevel(mode, level);
        game.Host.Store.SetInt(Data._unlockedLevelNo, unlocked);
        return (game, gm, game.Host.FindObjectOfType<UIManager>()!);
    }
}
