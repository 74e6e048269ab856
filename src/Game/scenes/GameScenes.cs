using MechShift.Engine.Hosting;
using MechShift.Game.autoplay;

namespace MechShift.Game.scenes;

/// <summary>Every scene of the game by name.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";
    public const string ArtKit = "ArtKit";
    public const string CityTest = "CityTest";

    public static SceneRegistry Create() => new SceneRegistry()
        .Add(Boot, WithAutoplay(BootScene.Build))
        .Add(MainMenu, WithAutoplay(MainMenuScene.Build))
        .Add(GamePlay, WithAutoplay(GamePlayScene.Build))
        .Add(ArtKit, ArtKitScene.Build)
        .Add(CityTest, CityTestScene.Build);

    /// <summary>A game scene that also gets the scripted player when the host runs with autoplay.</summary>
    private static Action WithAutoplay(Action build) => () =>
    {
        build();
        Autoplay.EnsureRunning();
    };
}
