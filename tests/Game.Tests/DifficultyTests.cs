using System.Linq;
using MechShift.Game.enemies;
using MechShift.Game.platform.combat;
using MechShift.Game.platform.droids;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The stored difficulty: enemies stand more or fewer hits, fire more or less often and hurt more or less; normal is the tuning as it is.</summary>
public class DifficultyTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Theory]
    // Nothing stored, normal stored, or a number no difficulty has: the tuning as it is.
    [InlineData(null, 100, 100, 1f)]
    [InlineData(0, 100, 100, 1f)]
    [InlineData(9, 100, 100, 1f)]
    [InlineData(1, 60, 143, 0.7f)]
    [InlineData(2, 150, 71, 1.35f)]
    public void TheStoredDifficultyScalesWhatEnemiesStandFireAndHurt(int? stored, int playerLoss, int enemyLoss, float fireScale)
    {
        using var game = GameFixture.InLevel(2, before: h =>
        {
            if (stored is { } d) h.Store.SetInt(Data.difficulty, d);
        });
        var host = game.Host;
        var gm = host.FindObjectOfType<GameManager>()!;
        var robot = gm.robotPlayer!.gameObject;

        int health = gm.healthvalupdatedtavin;
        robot.GetComponent<DamageManager>()!.ApplyDamage(100);
        Assert.Equal(playerLoss, health - gm.healthvalupdatedtavin);

        var droid = host.Find("Droid7")!.GetComponent<DamageManager>()!;
        int hp = droid.HP;
        droid.ApplyDamage(new DamagePack(100, robot));
        Assert.Equal(enemyLoss, hp - droid.HP);

        var gun = host.FindObjectsOfType<DroidGun>().First(g => g.fireRate > 0);
        gun.Seek(robot.transform);
        gun.Fire();
        float interval = 1f / (gun.fireRate * fireScale);
        host.RunSeconds(interval - 0.05f);
        Assert.False(gun.CanFire());
        host.RunSeconds(0.1f);
        Assert.True(gun.CanFire());
    }

    [Theory]
    // The smallest hit still counts, and nothing stays nothing, however the scale rounds.
    [InlineData(Difficulty.Hard, 1, 1, 2)]
    [InlineData(Difficulty.Easy, 1, 1, 1)]
    [InlineData(Difficulty.Hard, 0, 0, 0)]
    [InlineData(Difficulty.Easy, 10, 14, 6)]
    public void SmallHitsRoundToAtLeastOnePoint(Difficulty difficulty, int damage, int toEnemy, int toPlayer)
    {
        var scale = DifficultyScale.Of(difficulty);
        Assert.Equal((toEnemy, toPlayer), (scale.ToEnemy(damage), scale.ToPlayer(damage)));
    }
}
