/*
 * Builds the menu's first screen: the title, a column of main actions and a row of links, with
 * most clicks going straight to MainMenuScript. Other build steps find its buttons by path, such
 * as "Actions/Play" and "Links/Exit" in AddShortcuts, so the object names are part of the
 * contract.
 */
using MechShift.Game.menu;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>The title, Play, the reward buttons on the right and the small link buttons along the bottom.</summary>
    private static GameObject BuildMainPanel(MainMenuScript menu, Transform canvas)
    {
        var panel = Fill("MainPanel", canvas).transform;
        Label("Title", panel, TopLeft, new Vector2(30, -20), new Vector2(520, 90), "MECHSHIFT", 76, Color.white, TextAnchor.MiddleLeft, true).outline = true;
        Label("Tagline", panel, TopLeft, new Vector2(34, -104), new Vector2(520, 36), "Transform. Fight. Take back the city.", 24, Accent, TextAnchor.MiddleLeft).outline = true;

        var column = Node("Actions", panel, Right, new Vector2(-40, -10), new Vector2(320, 420)).transform;
        Button("Play", column, Top, Vector2.Zero, new Vector2(320, 110), "PLAY", Accent, menu, nameof(MainMenuScript.PlayButton), fontSize: 54);
        // Its full caption is set here, before RewardedVideoButton records it.
        RewardedVideoButton(Button("FreeCoins", column, Top, new Vector2(0, -130), new Vector2(320, 76), "FREE COINS  +100", Go), menu);
        // Gets no handler here; BuildDailyReward finds it later and adds the click and the badge.
        Button("DailyReward", column, Top, new Vector2(0, -222), new Vector2(320, 76), "DAILY REWARD", Steel);

        // The bottom 70 units are the banner's band, whatever the window's shape.
        var links = Node("Links", panel, BottomLeft, new Vector2(24, 70), new Vector2(820, 60)).transform;
        // Captions, names and methods are matched by index, so a new link needs an entry in all
        // three.
        string[] captions = { "SETTINGS", "RATE US", "MORE GAMES", "PRIVACY", "EXIT" };
        string[] names = { "Settings", "Rate", "MoreGames", "Privacy", "Exit" };
        string[] methods =
        {
            nameof(MainMenuScript.settingsEnable), nameof(MainMenuScript.RateUsButton), nameof(MainMenuScript.MoreGamesButton),
            nameof(MainMenuScript.PrivacyPolicyBtn), nameof(MainMenuScript._exit),
        };
        // Five buttons at a step of 162 end at 798, inside the 820-wide row. Exit has to stay last
        // to get the danger colour.
        for (int i = 0; i < names.Length; i++)
            Button(names[i], links, BottomLeft, new Vector2(i * 162, 0), new Vector2(150, 54), captions[i], i == names.Length - 1 ? Danger : Steel, menu, methods[i], fontSize: 20);

        Label("Keys", panel, BottomLeft, new Vector2(26, 134), new Vector2(420, 30), "Space: play   Esc: quit", 18, HintColor, TextAnchor.MiddleLeft).outline = true;
        return panel.gameObject;
    }
}
