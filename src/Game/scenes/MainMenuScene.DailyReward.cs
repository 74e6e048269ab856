/*
 * Builds the daily-reward popup and ties it to a DailyRewardsCalendar component. The calendar
 * first gets the menu's wallet key, wallet text and claim sound, then the popup, the per-day
 * widgets and the status line. The popup's buttons call Claim and Close on the calendar, and the
 * main panel's DailyReward button calls Open. That button is looked up by path, so the main panel
 * must already be stored in menu.MainMenu, and AddShortcuts later needs the popup kept in
 * _dailyRewardPopUp.
 */
using System.Globalization;
using MechShift.Game.art;
using MechShift.Game.menu;
using MechShift.Game.platform.dailyrewards;
using MechShift.Game.scene_behaviours;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>The seven-day calendar popup behind the main panel's daily-reward button.</summary>
    private static void BuildDailyReward(MainMenuScript menu, Transform canvas)
    {
        // The calendar sits on an object of its own, outside the popup, so hiding the popup does
        // not deactivate it.
        var calendar = new GameObject("DailyRewards").AddComponent<DailyRewardsCalendar>();
        calendar.walletKey = menu.Data._totoalcurrency;
        calendar.walletText = menu.CurrencyText;
        calendar.claimSound = menu.givereward;
        calendar.onClaimed.AddPersistent(menu, nameof(MainMenuScript._onclaimdailyreward));

        var (popup, box) = Dialog("DailyReward", canvas, new Vector2(940, 440), "DAILY REWARD");
        // The claim shows the reward robot's skin; closing puts the player's own robot back on the podium.
        popup.AddComponent<EnableDisableEvents>().OnObjectDisable.AddPersistent(menu, nameof(MainMenuScript.showChosenRobot));
        calendar.popup = popup;
        menu._dailyRewardPopUp = popup;
        var tiles = new Image[DailyRewardRule.Days];
        var amounts = new Text[DailyRewardRule.Days];
        var checks = new GameObject[DailyRewardRule.Days];
        // One pass fills the same index in all three arrays, so entry d of tiles, amounts and
        // checks belongs to one day.
        for (int d = 0; d < DailyRewardRule.Days; d++)
        {
            // Subtracting 3 centres the seven tiles: day 1 lands at x = -384, day 4 at 0 and day 7
            // at 384. A step of 128 with tiles 116 wide leaves gaps of 12.
            var tile = Box("Day" + (d + 1).ToString(CultureInfo.InvariantCulture), box, Center, new Vector2((d - 3) * 128, 20), new Vector2(116, 170), Steel);
            Label("Name", tile.transform, Top, new Vector2(0, -8), new Vector2(104, 34), "DAY " + (d + 1).ToString(CultureInfo.InvariantCulture), 22, Color.white, TextAnchor.MiddleCenter, true);
            Icon("Coin", tile.transform, Center, new Vector2(0, 10), new Vector2(44, 44), UiSprites.Coin);
            amounts[d] = Label("Amount", tile.transform, Bottom, new Vector2(0, 14), new Vector2(110, 40), "", 28, Color.white, TextAnchor.MiddleCenter, true);
            // The shade is created after the coin and the amount, so it draws over them. The band
            // and the word are its children, so toggling this one object toggles the whole claimed
            // mark.
            var check = Box("Claimed", tile.transform, Center, Vector2.Zero, new Vector2(116, 170), new Color(0, 0, 0, 0.45f));
            // A solid band across the coin, so the word does not run over the coin's own picture.
            var band = Box("Band", check.transform, Center, new Vector2(0, 10), new Vector2(116, 34), new Color(0.05f, 0.09f, 0.07f, 0.95f));
            Label("Tick", band.transform, Center, Vector2.Zero, new Vector2(110, 34), "CLAIMED", 18, Go, TextAnchor.MiddleCenter, true);
            (tiles[d], checks[d]) = (tile, check.gameObject);
        }
        calendar.dayTiles = tiles;
        calendar.dayAmounts = amounts;
        calendar.dayChecks = checks;
        calendar.statusText = Label("Status", box, Bottom, new Vector2(0, 104), new Vector2(860, 40), "", 26, Muted);
        calendar.claimButton = Button("Claim", box, Bottom, new Vector2(-140, 28), new Vector2(250, 66), "CLAIM", Go, calendar, nameof(DailyRewardsCalendar.Claim));
        Button("Close", box, Bottom, new Vector2(140, 28), new Vector2(250, 66), "CLOSE", Steel, calendar, nameof(DailyRewardsCalendar.Close));

        // Found by name: renaming "Actions" or "DailyReward" in BuildMainPanel breaks this lookup.
        var open = menu.MainMenu!.transform.Find("Actions/DailyReward")!.gameObject;
        open.GetComponent<Button>()!.onClick.AddPersistent(calendar, nameof(DailyRewardsCalendar.Open));
        var badge = Box("Badge", open.transform, TopRight, new Vector2(8, 8), new Vector2(30, 30), Danger);
        // The badge overlaps the button's corner and must not catch the pointer itself.
        badge.raycastTarget = false;
        Label("Mark", badge.transform, Center, Vector2.Zero, new Vector2(30, 30), "!", 22, Color.white, TextAnchor.MiddleCenter, true);
        calendar.badge = badge.gameObject;
    }
}
