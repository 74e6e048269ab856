/*
 * Follows the volumes of the two music layers through a fight, a briefing and a full-screen ad.
 * Intensity moves the balance between calm and intense, while Duck lowers the music on top of
 * that, and the tests read both the factors and the resulting volumes. The first two tests run in
 * a level; the ad test builds a bare music object in an ads world. Waits are taken from the
 * layers' own timing values where these decide the result.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Game.enemies;
using MechShift.Game.platform.traffic;
using MechShift.Game.session;
using MechShift.Game.sound;

namespace GameTests;

/// <summary>Play's music: the intense layer comes in with a fight and leaves after it; the music ducks under the briefing.</summary>
public sealed class MusicLayerTests
{
    [Fact]
    public void TheCombatLayerFadesInWhenEnemiesEngageAndOutAfter()
    {
        using var game = GameFixture.InLevel(2, 1);
        game.Host.RunFrames(1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        TrafficManager.Instance!.Density = 0f;
        gm._startmission();
        // Single fails unless exactly one active MusicLayers exists, so the test cannot read a
        // silent duplicate.
        var layers = game.Host.FindObjectsOfType<MusicLayers>().Single(l => l.isActiveAndEnabled);
        var robot = gm.robotPlayer!;
        // Far from every droid, nothing is fighting.
        var away = new Vector3(5000, 0, 5000);
        robot.position = away;
        game.Host.RunSeconds(8f);
        Assert.Equal(0f, layers.Intensity);
        Assert.Equal(0f, layers.intense!.volume);
        // Both clips keep playing even when one cannot be heard; only the volumes move.
        Assert.True(layers.calm!.isPlaying && layers.intense.isPlaying);

        var droid = game.Host.Find("Droid1")!;
        // With its move controller off the droid does not drive away, so the 15 units set below
        // stay a steady fighting distance.
        droid.GetComponent<WheelerAttackMoveController>()!.enabled = false;
        robot.position = droid.transform.position - new Vector3(0, 0, 15);
        game.Host.RunSeconds(2f);
        Assert.Equal(1f, layers.Intensity);
        Assert.Equal(layers.level, layers.intense.volume, 3);
        Assert.True(layers.calm.volume < layers.level);

        robot.position = away;
        // Half a second before the hold ends the layer must still be at full strength. With a hold
        // of 4 and a fade of 3 seconds, the checks fall 3.5 and 7.2 seconds after leaving.
        game.Host.RunSeconds(layers.hold - 0.5f);
        Assert.Equal(1f, layers.Intensity);
        game.Host.RunSeconds(0.5f + layers.fadeOut + 0.2f);
        Assert.Equal(0f, layers.Intensity);
        Assert.Equal(0f, layers.intense.volume);
        Assert.Equal(layers.level, layers.calm.volume, 3);
    }

    [Fact]
    public void MusicDucksWhileTheBriefingTypesAndComesBackAfter()
    {
        using var game = GameFixture.InLevel(1, 1);
        game.Host.RunFrames(1);
        var layers = game.Host.FindObjectsOfType<MusicLayers>().Single(l => l.isActiveAndEnabled);
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunSeconds(1f);
        // Volumes and factors that come out of a calculation are compared to three decimals.
        Assert.Equal(layers.duckLevel, layers.Duck, 3);
        Assert.All(new[] { layers.calm!, layers.intense! }, s => Assert.Equal(AudioBus.Music, s.bus));
        game.CloseBriefing();
        game.Host.RunSeconds(1f);
        Assert.Equal(1f, layers.Duck);
    }

    [Fact]
    public void MusicDucksUnderAFullScreenAdThoughTheGameStandsStill()
    {
        using var w = new AdsWorld();
        var music = new GameObject("Music");
        var layers = music.AddComponent<MusicLayers>();
        // Only the calm layer gets a source, so this also runs MusicLayers without an intense one.
        layers.calm = music.AddComponent<AudioSource>();
        (layers.calm.clip, layers.calm.loop) = (new AudioClip("tune", new short[44100]), true);
        layers.calm.Play();
        w.Preload();
        w.Ads.ShowInterstitial2();
        Assert.True(w.FullScreenShowing);
        w.Host.RunSeconds(1f);
        // Game time stands still here, so the duck can only have arrived by running on unscaled
        // time.
        Assert.Equal(0f, MechShift.Engine.Timing.Time.timeScale);
        Assert.Equal(layers.duckLevel, layers.Duck, 3);
        // The two factors multiply: a level of 0.6 with a duck of 0.5 gives 0.3.
        Assert.Equal(layers.level * layers.duckLevel, layers.calm.volume, 3);
        // The ad's close button is pressed only after its lock time has passed.
        w.Host.RunSeconds(w.Network.Settings.InterstitialLockSeconds);
        Assert.True(w.Host.Click("AdNetwork/FullScreenAd/Close"));
        w.Host.RunSeconds(1f);
        Assert.Equal(1f, layers.Duck);
    }
}
