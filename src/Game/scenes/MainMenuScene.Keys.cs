/*
 * Puts an InputTrigger on the menu's buttons so that keys and gamepad can press them, and works
 * out which open dialogs silence each one. AddShortcuts finds the buttons by path and reads the
 * drawing order through DrawnOver just once, so it must run after the panels and dialogs are built
 * and in their final order.
 */
using MechShift.Game.menu;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// The menu borrows gameplay bindings, so changing one of these in DesktopBindings changes the
    /// menu's shortcut as well.
    /// </summary>
    private const string Back = DesktopBindings.Pause, Confirm = DesktopBindings.Descend, Browse = DesktopBindings.Horizontal;

    /// <summary>Keyboard and gamepad shortcuts on the panels' buttons: Esc backs out, Space confirms, arrows browse.</summary>
    private static void AddShortcuts(MainMenuScript menu)
    {
        // The objects are captured now, so a dialog assigned to its field later would not block
        // anything.
        var dialogs = new[] { menu.exit!, menu.notEnoughCoins!, menu._rewardCoinsObject!, menu.settings!, menu._dailyRewardPopUp!, menu.LoadingDailog!.gameObject, menu.linkDialog!, menu.confirmPurchase! };
        void On(GameObject? panel, string path, string input, int direction = 0, bool inDialog = false)
        {
            // The path must match the object names given in the build methods, such as "Info" and
            // "Select" in BuildGunPanel.
            var shortcut = panel!.transform.Find(path)!.gameObject.AddComponent<InputTrigger>();
            (shortcut.inputs, shortcut.axisDirection) = (new[] { input }, direction);
            // A dialog's keys wait while a dialog drawn over it is open, so one press closes only the topmost.
            shortcut.blockedBy = inDialog ? dialogs.Where(d => d != panel && DrawnOver(d, panel)).ToArray() : dialogs;
        }

        On(menu.MainMenu, "Actions/Play", Confirm);
        On(menu.MainMenu, "Links/Exit", Back);
        On(menu.robotSelection, "Back", Back);
        On(menu.robotSelection, "Previous", Browse, -1);
        On(menu.robotSelection, "Next", Browse, 1);
        On(menu.robotSelection, "Footer/Select", Confirm);
        On(menu.robotSelection, "Shop/Done", Back);
        On(menu.ModeSelection, "Back", Back);
        On(menu.ModeSelection, "LevelMode", DesktopBindings.Transform1);
        On(menu.ModeSelection, "SurvivalMode", DesktopBindings.Transform2);
        On(menu.ModeSelection, "RacingMode", DesktopBindings.Transform3);
        On(menu.ModeSelection, "CircuitPicker", DesktopBindings.Transform4);
        On(menu.LevelSelection, "Back", Back);
        On(menu.LevelSelection, "PreviousPage", Browse, -1);
        On(menu.LevelSelection, "NextPage", Browse, 1);
        On(menu.MapSelection, "Back", Back);
        On(menu.GunSelection, "Back", Back);
        On(menu.GunSelection, "Previous", Browse, -1);
        On(menu.GunSelection, "Next", Browse, 1);
        On(menu.GunSelection, "Info/Select", Confirm);
        // The exit dialog is created before the coin popup, so an open coin popup holds back this
        // key, while an open exit dialog does not hold back the popup's.
        On(menu.exit, "Box/No", Back, inDialog: true);
        On(menu.notEnoughCoins, "Box/Close", Back, inDialog: true);
        On(menu._rewardCoinsObject, "Box/Collect", Back, inDialog: true);
        On(menu.settings, "Box/Close", Back, inDialog: true);
        On(menu._dailyRewardPopUp, "Box/Close", Back, inDialog: true);
        On(menu._dailyRewardPopUp, "Box/Claim", Confirm, inDialog: true);
        On(menu.linkDialog, "Box/Close", Back, inDialog: true);
        On(menu.confirmPurchase, "Box/No", Back, inDialog: true);
        On(menu.confirmPurchase, "Box/Yes", Confirm, inDialog: true);
    }

    /// <summary>True when <paramref name="upper"/> draws after <paramref name="lower"/> under the same canvas.</summary>
    private static bool DrawnOver(GameObject upper, GameObject lower)
    {
        // Lists sibling indices from the outermost level inwards. The root has no parent and is
        // left out, which is why both objects must share one canvas.
        static int[] path(Transform t)
        {
            var indices = new List<int>();
            for (var at = t; at.parent != null; at = at.parent) indices.Insert(0, at.GetSiblingIndex());
            return indices.ToArray();
        }
        var (a, b) = (path(upper.transform), path(lower.transform));
        // The first differing level decides: for paths {4, 2} and {6}, 4 is less than 6, so the
        // first object is not on top.
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i]) return a[i] > b[i];
        // With no difference found, the longer path is a descendant, which draws over its
        // ancestor. An object compared with itself gives false.
        return a.Length > b.Length;
    }
}
