/*
 * Runs two games in one process and checks that static accessors such as GameManager.instance or
 * Skies.Day answer for one world at a time. Creating a fixture or running its host makes that
 * world the current one, so the same expression gives different objects before and after such a
 * call. The order of those calls is therefore part of each test.
 */
using System.Numerics;
using MechShift.Game.ads;
using MechShift.Game.art;
using MechShift.Game.menu;
using MechShift.Game.session;

namespace GameTests;

/// <summary>Two games side by side: each keeps its own session, menu and robot skin.</summary>
public class WorldIsolationTests
{
    [Fact]
    public void AGameBesideAnotherSeesNoneOfItsControllersOrSkinAndKeepsItsOwnSkinAcrossLoads()
    {
        using var menuGame = new GameFixture();
        var menu = new MenuDriver(menuGame);
        menu.Press("MainPanel/Actions/Play");
        menu.Press("RobotPanel/Previous");
        // One step back from the first skin, index 0, lands on index 6.
        var chosen = RobotSkins.RoboTextures1[6];
        Assert.Same(chosen, RobotSkins.robotmat1.mainTexture);

        // From here the statics speak for this second game: it has no menu and still wears skin 0.
        using var play = GameFixture.InLevel(1, started: true, screen: (1280, 720));
        Assert.NotNull(GameManager.instance);
        Assert.NotNull(UIManager.instance);
        Assert.Null(MainMenuScript.instance);
        Assert.Same(RobotSkins.RoboTextures1[0], RobotSkins.robotmat1.mainTexture);
        Assert.NotSame(menu.Menu.robotmat1, RobotSkins.robotmat1);

        // A single frame makes the menu game current again, and its menu and chosen skin must be
        // back.
        menuGame.Host.RunFrames(1);
        Assert.Same(menu.Menu, MainMenuScript.instance);
        Assert.Null(GameManager.instance);
        Assert.Same(chosen, RobotSkins.robotmat1.mainTexture);

        // The skin stays on the world's materials when its gameplay scene loads.
        menuGame.Host.LoadScene("GamePlay");
        Assert.NotNull(GameManager.instance);
        Assert.Same(chosen, GameManager.instance!.robotmat1!.mainTexture);
    }

    [Fact]
    public void AGameChangesOnlyItsOwnCopyOfACachedMaterial()
    {
        using var first = new GameFixture();
        var ticker = SignBoards.Ticker;
        // Within one world the material is cached, so two reads give the same object and the
        // changes below would stick.
        Assert.Same(ticker, SignBoards.Ticker);
        Assert.Same(Skies.Day, Skies.All[0]);
        ticker.mainTextureOffset = new Vector2(0.5f, 0f);
        Skies.Day.SetFloat("_Exposure", 0.3f);

        // The new world must build its own copies with default offset and exposure. The equal
        // names at the end show it is still the same kind of material.
        using var second = new GameFixture();
        Assert.NotSame(ticker, SignBoards.Ticker);
        Assert.Equal(Vector2.Zero, SignBoards.Ticker.mainTextureOffset);
        Assert.Equal(1f, Skies.Day.GetFloat("_Exposure"));
        Assert.Equal(ticker.name, SignBoards.Ticker.name);
    }

    [Fact]
    public void TheAdControllerLastsThroughTheSceneLoadsOfItsWorldAndNoOtherWorldSeesIt()
    {
        using var game = new GameFixture();
        game.Host.LoadScene("MainMenu");
        game.Host.RunFrames(2);
        var ads = AdsController.Instance;
        // Coming back to MainMenu, where the controller was first found, must not leave a second
        // one beside the survivor.
        foreach (var scene in new[] { "GamePlay", "MainMenu" })
        {
            game.Host.LoadScene(scene);
            game.Host.RunFrames(2);
            Assert.Same(ads, AdsController.Instance);
            Assert.Single(game.Host.FindObjectsOfType<AdsController>());
        }

        using var other = new GameFixture();
        other.Host.LoadScene("MainMenu");
        other.Host.RunFrames(1);
        Assert.NotSame(ads, AdsController.Instance);
    }
}
