/*
 * Checks what the main menu sets up when it starts on different stores: a clean one, one from an
 * earlier session, one with levels unlocked and one with sound off. The values go into the store
 * before MenuDriver loads the scene, because the menu reads them while starting. The firstTime key
 * separates the cases: without it the menu hands out the starting coins, and with 1 it keeps what
 * it finds. The tests then compare labels, list entries, map marker and audio with the store.
 */
using MechShift.Engine.Timing;

namespace GameTests;

public class MenuStartTests
{
    private static readonly MechShift.Game.save._storeKeysController Data = MenuDriver.Data;

    [Fact]
    public void CleanStoreStartsWithLevelOneOpenAndAThousandCoins()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);

        Assert.Equal("1000", menu.Wallet);
        Assert.Equal(1, menu.Store.GetInt(Data._unlockedLevelNo));
        // The first start marks itself as done, so the 1000 coins are not handed out again next
        // time.
        Assert.Equal(1, menu.Store.GetInt(Data.firstTime));
        Assert.Contains("Main_Menu_Started", menu.Host.AnalyticsEvents);
        Assert.True(menu.Shown("MainPanel/Actions/Play"));
        Assert.True(menu.Menu.mode2lock!.activeSelf);
        Assert.True(menu.Menu.mode3lock!.activeSelf);
        Assert.Equal(1f, menu.Host.World.Audio.ListenerVolume);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void LevelListOpensEntriesUpToTheUnlockedLevelAndMarksTheHighest(int unlocked, int expectedOpen)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s => s.SetInt(Data._unlockedLevelNo, unlocked));
        var entries = menu.Menu._Levels!.transform.Children;

        for (int k = 0; k < entries.Count; k++)
        {
            var entry = entries[k];
            // Entry k is level k + 1. With 5 levels unlocked, entries 0 to 4 are open and only
            // entry 4 carries the marker for the highest.
            bool open = k < expectedOpen;
            Assert.Equal(open, entry.GetComponent<MechShift.Engine.UI.Button>()!.enabled);
            // The entry's parts are found by position: child 1 is the marker of the highest open
            // level and child 3 the lock. Reordering the children of a level entry breaks this.
            Assert.Equal(k == expectedOpen - 1, entry.GetChild(1).gameObject.activeSelf);
            Assert.Equal(!open, entry.GetChild(3).gameObject.activeSelf);
        }
        Assert.Equal(40, entries.Count);
    }

    /// <summary>
    /// Stops count from 0 and levels from 1, so unlocked level 12 belongs to stop 11. The second
    /// row expects stop 0 for the same level.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 11)]
    [InlineData(1, 12, 0)]
    public void MapMarkerSitsOnTheHighestLevelUnlessTheLastCityIsDone(int aa, int unlocked, int expectedStop)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            s.SetInt("aa", aa);
            s.SetInt(Data._unlockedLevelNo, unlocked);
        });
        Assert.Equal(menu.Menu._containerPositionsMove[expectedStop].position, menu.Menu._container!.transform.position);
    }

    [Fact]
    public void SecondStartKeepsThePlayersCoinsAndSoundSetting()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            // With the first start marked as done, the 250 coins must survive; without this line
            // they would become 1000.
            s.SetInt(Data.firstTime, 1);
            s.SetInt(Data._totoalcurrency, 250);
            s.SetFloat(Data.soundsVol, 0f);
        });
        Assert.Equal("250", menu.Wallet);
        Assert.Equal(0f, menu.Host.World.Audio.ListenerVolume);
    }

    [Fact]
    public void ResetErasesEverythingSoTheNextStartIsAFirstStartAgain()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        // The claim and the wallet of 5 leave traces in the store, so the reset has something to
        // erase and the checks below cannot pass by chance.
        menu.Press("MainPanel/Actions/DailyReward");
        menu.Press("DailyReward/Box/Claim");
        menu.Store.SetInt(Data._totoalcurrency, 5);

        menu.Menu.reset();
        // A second driver on the same host loads the menu again with the same store, which stands
        // in for restarting the game.
        var again = new MenuDriver(game);

        Assert.Equal("1000", again.Wallet);
        Assert.Equal(1, again.Store.GetInt(Data._unlockedLevelNo));
        // Being able to claim on the same day shows that the date of the last claim was erased
        // along with the coins.
        Assert.True(again.Host.FindObjectOfType<MechShift.Game.platform.dailyrewards.DailyRewardsCalendar>()!.CanClaim);
    }

    [Fact]
    public void SoundAndMusicOffStartMutedWithBothSwitchesShowingOff()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            s.SetInt(Data.firstTime, 1);
            s.SetFloat(Data.soundsVol, 0f);
            s.SetFloat(Data.musicVol, 0f);
        });
        var settings = menu.Menu._gamesettings!;

        // Music is silenced by muting its own source. Because that source ignores the listener
        // volume, the sound switch, which works through that volume, does not affect music.
        Assert.True(menu.Menu._bg!.mute);
        Assert.True(menu.Menu._bg.ignoreListenerVolume);
        Assert.Equal(0f, menu.Host.World.Audio.ListenerVolume);
        // The _on sprite is the one shown while a volume is 0, whatever its name suggests.
        // Swapping the sprites by name would turn both switches the wrong way round.
        Assert.Same(settings._on, settings._Sound!.GetComponent<MechShift.Engine.UI.Image>()!.sprite);
        Assert.Same(settings._on, settings._music!.GetComponent<MechShift.Engine.UI.Image>()!.sprite);

        menu.Press("MainPanel/Links/Settings");
        menu.Press("SettingsPanel/Box/Music");
        // The switch acts at once: the music is heard and the volume of 1 is stored before the
        // panel is closed.
        Assert.False(menu.Menu._bg.mute);
        Assert.Equal(1f, menu.Store.GetFloat(Data.musicVol));
        menu.Press("SettingsPanel/Box/Close");
        Assert.False(menu.Shown("SettingsPanel"));
    }

    [Fact]
    public void SkyTurnsAtFiveDegreesASecond()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.Host.RunSeconds(2f);
        float rotation = menu.Host.World.RenderSettings.skybox!.GetFloat("_Rotation");
        // Two seconds at five degrees each come to 10. The lower limit of 9.5 allows for a little
        // time lost to whole frames; the upper one follows the host's clock, since the driver has
        // already run a frame before the two seconds begin.
        Assert.InRange(rotation, 5f * 1.9f, 5f * menu.Host.Time + 0.01f);
    }
}
