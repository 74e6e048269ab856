/*
 * Builds the main menu's dialogs and the loading panel, and stores each in the MainMenuScript
 * field through which the menu reaches it. BuildDialogs creates them one after another under the
 * canvas, and this order also decides which one draws on top, which AddShortcuts relies on for its
 * key blocking. SavesNotice is called from there because it needs the exit dialog's note, while
 * RewardedVideoButton serves both the coin popup here and the main panel.
 */
using MechShift.Game.ads;
using MechShift.Game.art;
using MechShift.Game.menu;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>A free-coins button that pays its 100 coins once a rewarded video has been watched, and rests between rewards.</summary>
    private static void RewardedVideoButton(Button button, MainMenuScript menu)
    {
        // The payout hangs on the WatchVideo component's event, not on the button's click, so a
        // click alone does not call OnRewardedComplete.
        button.gameObject.AddComponent<WatchVideo>().RewadFunction.AddPersistent(menu, nameof(MainMenuScript.OnRewardedComplete));
        var caption = button.GetComponentInChildren<Text>(true)!;
        // Append builds a new array, so each call adds its button to those already registered. The
        // caption's present text is stored beside it, so the button must have its final wording
        // before this runs.
        menu.freeCoinsButtons = menu.freeCoinsButtons.Append((button, caption, caption.text)).ToArray();
    }

    /// <summary>The notice that the saved data could not be read, shown on the first menu of a run that cannot save.</summary>
    private static void SavesNotice(MainMenuScript menu, Transform canvas, Text exitNote)
    {
        // The dialog is built on every menu load; the SavesNotice component below holds what it
        // needs to show it.
        var (saves, savesBox) = Dialog("SavesNotice", canvas, new Vector2(820, 380), "SAVES NOT LOADED");
        Label("What", savesBox, Center, new Vector2(0, 70), new Vector2(760, 40), "Your saved progress could not be read, so it is left as it is:", 24, Color.white);
        // Left empty here and handed to the component, which holds the label for the reason.
        var reason = Label("Reason", savesBox, Center, new Vector2(0, 20), new Vector2(760, 40), "", 18, Muted);
        Label("Then", savesBox, Center, new Vector2(0, -30), new Vector2(760, 40), "You can play, but nothing of this run will be saved.", 24, Color.white);
        // Several dialogs share _no as their closing handler; the last argument names the object
        // this button belongs to.
        Button("Close", savesBox, Bottom, new Vector2(0, 30), new Vector2(250, 66), "OK", Steel, menu, nameof(MainMenuScript._no), saves);
        // The component goes on the canvas, not on the dialog, so it is not deactivated along with
        // the dialog. It also gets the exit note, whose default wording promises saved progress
        // and would be untrue in a run that cannot save.
        var notice = canvas.gameObject.AddComponent<SavesNotice>();
        (notice.dialog, notice.reason, notice.exitNote) = (saves, reason, exitNote);
    }

    /// <summary>The exit question, the coin popup, the reward banner and the loading panel, all hidden at first.</summary>
    private static void BuildDialogs(MainMenuScript menu, Transform canvas)
    {
        // Created first, so the settings panel draws beneath the dialogs that follow.
        menu._gamesettings = SettingsPanel.Build(canvas);
        menu.settings = menu._gamesettings.gameObject;

        var (exit, exitBox) = Dialog("ExitDialog", canvas, new Vector2(560, 300), "QUIT MECHSHIFT?");
        // Kept in a variable because SavesNotice needs this label.
        var exitNote = Label("Question", exitBox, Center, new Vector2(0, 10), new Vector2(500, 50), "Your progress is saved.", 26, Muted);
        Button("Yes", exitBox, Bottom, new Vector2(-130, 30), new Vector2(220, 66), "YES", Danger, menu, nameof(MainMenuScript._yes));
        Button("No", exitBox, Bottom, new Vector2(130, 30), new Vector2(220, 66), "NO", Steel, menu, nameof(MainMenuScript._no), exit);
        menu.exit = exit;
        exit.AddComponent<NativeAD>();
        SavesNotice(menu, canvas, exitNote);

        var (coins, coinsBox) = Dialog("NotEnoughCoins", canvas, new Vector2(600, 320), "NOT ENOUGH COINS");
        Label("Hint", coinsBox, Center, new Vector2(0, 20), new Vector2(540, 70), "Win levels and destroy droids to earn coins, or grab some free ones.", 24, Muted);
        // This button joins the main panel's one in freeCoinsButtons, so both pay through the same
        // handler.
        RewardedVideoButton(Button("FreeCoins", coinsBox, Bottom, new Vector2(-140, 30), new Vector2(250, 66), "FREE COINS", Go), menu);
        Button("Close", coinsBox, Bottom, new Vector2(140, 30), new Vector2(250, 66), "OK", Steel, menu, nameof(MainMenuScript._no), coins);
        menu.notEnoughCoins = coins;

        var (confirm, confirmBox) = Dialog("ConfirmPurchase", canvas, new Vector2(600, 300), "BUY?");
        // The question is empty until a purchase is asked for. Both answers go to handlers of
        // their own instead of _no, so the menu learns about a cancelled purchase too.
        menu.confirmPurchaseText = Label("Question", confirmBox, Center, new Vector2(0, 10), new Vector2(540, 60), "", 28, Color.white, TextAnchor.MiddleCenter, true);
        Button("Yes", confirmBox, Bottom, new Vector2(-130, 30), new Vector2(220, 66), "BUY", Go, menu, nameof(MainMenuScript.confirmBuy));
        Button("No", confirmBox, Bottom, new Vector2(130, 30), new Vector2(220, 66), "CANCEL", Steel, menu, nameof(MainMenuScript.cancelBuy));
        menu.confirmPurchase = confirm;

        var (reward, rewardBox) = Dialog("RewardBanner", canvas, new Vector2(520, 300), "REWARD!");
        Icon("Coin", rewardBox, Center, new Vector2(-90, 10), new Vector2(60, 60), UiSprites.Coin);
        Label("Plus", rewardBox, Center, new Vector2(-30, 10), new Vector2(40, 70), "+", 56, Gold, TextAnchor.MiddleCenter, true);
        // Only the number is stored in the menu; the coin and the plus sign are fixed, so new text
        // here should be the bare amount.
        menu.cointxtForReward = Label("Amount", rewardBox, Center, new Vector2(60, 10), new Vector2(160, 80), "100", 60, Gold, TextAnchor.MiddleLeft, true);
        Button("Collect", rewardBox, Bottom, new Vector2(0, 30), new Vector2(260, 66), "COLLECT", Go, menu, nameof(MainMenuScript._no), reward);
        menu._rewardCoinsObject = reward;

        // Fully opaque and created last in this method, so it covers the panels and dialogs built
        // before it.
        var loading = Backdrop("LoadingPanel", canvas, new Color(0.03f, 0.04f, 0.07f, 1f));
        Label("Title", loading.transform, Center, new Vector2(0, 90), new Vector2(800, 80), "LOADING MISSION", 48, Color.white, TextAnchor.MiddleCenter, true);
        // Holds the digits alone, since the percent sign is a separate label.
        menu.loadingText = Label("Percent", loading.transform, Center, new Vector2(-14, -10), new Vector2(200, 100), "0", 80, Accent, TextAnchor.MiddleRight, true);
        Label("Sign", loading.transform, Center, new Vector2(50, -14), new Vector2(60, 80), "%", 52, Accent, TextAnchor.MiddleLeft, true);
        Label("Tip", loading.transform, Bottom, new Vector2(0, 60), new Vector2(1000, 40), "Tip: transform into the drone to reach rooftops, or the car to outrun droids.", 22, Muted);
        // A plain backdrop with no dialog box around it, so it is hidden by hand here.
        loading.gameObject.SetActive(false);
        menu.LoadingDailog = loading.transform;
    }
}
