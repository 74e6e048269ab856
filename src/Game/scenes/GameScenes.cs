using MechShift.Engine.Hosting;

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
        .Add(Boot, BootScene.Build)
        .Add(MainMenu, MainMenuScene.Build)
        .Add(GamePlay, GamePlayScene.Build)
        .Add(ArtKit, ArtKitScene.Build)
        .Add(CityTest, CityTestScene.Build);
}
