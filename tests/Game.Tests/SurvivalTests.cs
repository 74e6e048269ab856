/*
 * Checks survival mode: records that outlast a restart, damaged records, the limit on a single
 * blow, and the pause between waves. LoseRun plays and loses one run in a given data folder, so
 * calling it twice on the same folder acts as two sessions of one player. The other tests set
 * health, records or enemies directly to reach their case quickly.
 */
using System.Linq;
using MechShift.Engine.UI;
using MechShift.Game.enemies;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class SurvivalTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>A survival run in <paramref name="folder"/> that lasts <paramref name="seconds"/> of play, reaches <paramref name="wave"/> and is lost.</summary>
    private static string LoseRun(string folder, float seconds, int wave)
    {
        using var game = new GameFixture(configure: o => o.DataDirectory = folder);
        Data.writeFirstStartValues();
        game.Host.Store.SetInt(Data.mode, 2);
        game.Host.Store.SetInt(Data._selectedLevelNo, 1);
        game.Host.LoadScene("GamePlay");
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // Enough health that enemies do not end the run before its planned length.
        gm.healthvalupdatedtavin = 1_000_000;
        Assert.True(game.StartMission());
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 10f));
        game.Host.RunSeconds(seconds);
        // The wave is set rather than fought for, so the recorded wave does not depend on combat.
        gm.survivalWaves!.wave = wave;
        gm.callLevelFailed();
        // The record text is read only after this wait, and before quitting ends the world that
        // holds it.
        game.Host.RunSeconds(2.1f);
        var record = game.Host.FindObjectOfType<UIManager>()!.survivalRecord!.text;
        game.Host.Quit();
        return record;
    }

    [Fact]
    public void BestTimeAndWaveAreKeptAcrossRestartsAndShownInTheMenu()
    {
        using var folder = new TempDataFolder();
        // The best time and best wave are kept separately. The second run lasts 10 s against 20
        // but reaches wave 5 against 3, so only the wave changes, and the text has no NEW BEST for
        // that.
        Assert.Equal("NEW BEST!   WAVE 3   BEST 00 : 20, WAVE 3", LoseRun(folder.Path, 20f, 3));
        // A shorter run that goes further keeps the time and raises the wave.
        Assert.Equal("WAVE 5   BEST 00 : 20, WAVE 5", LoseRun(folder.Path, 10f, 5));

        using var game = new GameFixture(configure: o => o.DataDirectory = folder.Path);
        Assert.InRange(game.Host.Store.GetFloat(Data.survivalBestTime), 20f, 20.1f);
        _ = new MenuDriver(game);
        Assert.Equal("BEST 00 : 20, WAVE 5", game.Host.Find("SurvivalMode")!.transform.Find("Best")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Pairs a time that is not a number, negative or huge with a wave that is negative or far too
    /// high; both must read as zero.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, -3)]
    [InlineData(-5f, 200_000)]
    [InlineData(1e9f, int.MinValue)]
    public void DamagedRecordsReadAsNone(float time, int wave)
    {
        using var game = new GameFixture();
        game.Host.Store.SetFloat(Data.survivalBestTime, time);
        game.Host.Store.SetInt(Data.survivalBestWave, wave);
        Assert.Equal(0f, ModeRecords.survivalBestTime());
        Assert.Equal(0, ModeRecords.survivalBestWave());
        // Ordering comparisons with NaN are false, so a NaN compared as stored could not be
        // beaten; a 12 s run must still count as a record here.
        Assert.True(ModeRecords.recordSurvival(12f, 2));
        Assert.Equal(12f, ModeRecords.survivalBestTime());
    }

    /// <summary>
    /// The boundary is 1000: from 1001 a blow of 1001 leaves 1, while from 1000 a blow of 1000
    /// leaves 0 and ends the game. Smaller blows subtract normally (1500 - 200 = 1300), and health
    /// may go below zero.
    /// </summary>
    [Theory]
    [InlineData(2000, 5000, 1)]
    [InlineData(1001, 1001, 1)]
    [InlineData(1500, 200, 1300)]
    [InlineData(1000, 1000, 0)]
    [InlineData(600, 5000, -4400)]
    public void NoBlowKillsFromAboveHalfHealth(int health, int damage, int left)
    {
        using var game = GameFixture.InLevel(2, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm.healthvalupdatedtavin = health;
        gm.robotPlayer!.GetComponent<DamageManager>()!.ApplyDamage(damage);
        Assert.Equal(left, gm.healthvalupdatedtavin);
        Assert.Equal(left <= 0, gm.gameOver);
    }

    [Fact]
    public void AThinnedWaveGivesABreatherThenABiggerWaveComesIn()
    {
        using var game = GameFixture.InLevel(2, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm.healthvalupdatedtavin = 1_000_000;
        Assert.True(game.StartMission());
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 10f));
        var waves = gm.survivalWaves!;
        Assert.Equal("WAVE 1", waves.waveText!.text);
        // The list is copied first, since a death may change the registry during the loop.
        foreach (var enemy in EnemyRegistry.Live.Where(e => e.isEnemy).ToList()) enemy.Dead();
        Assert.True(game.Host.RunUntil(() => waves.breathing, 2f));
        Assert.Equal("WAVE 2 IN 4", waves.waveText.text);
        Assert.True(game.Host.RunUntil(() => !waves.breathing, waves.breather + 0.1f));
        Assert.Equal("WAVE 2", waves.waveText.text);
        game.Host.RunSeconds(5f);
        Assert.True(EnemyCount.Standing() > waves.releaseAtEnemiesLeft);
    }
}
