/*
 * Builds the fallback dialog for links and stores the dialog, its address label and the copy
 * button's caption in the menu, which fills in the address and handles Copy and Close.
 */
using MechShift.Game.menu;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>Shows a link's address when no browser could be opened, with a button that copies it.</summary>
    private static void BuildLinkDialog(MainMenuScript menu, Transform canvas)
    {
        var (dialog, box) = Dialog("LinkDialog", canvas, new Vector2(720, 330), "OPEN IN YOUR BROWSER");
        Label("Hint", box, Center, new Vector2(0, 40), new Vector2(660, 40), "No browser could be opened here. Copy the address:", 24, Muted);
        var field = Box("Address", box, Center, new Vector2(0, -16), new Vector2(660, 52), new Color(0, 0, 0, 0.45f)).transform;
        // Empty until the menu has an address to show.
        menu.linkAddress = Label("Text", field, Center, Vector2.Zero, new Vector2(640, 44), "", 24, Gold);
        // The caption is kept, not the button, so the menu can change its wording.
        menu.linkCopyCaption = Button("Copy", box, Bottom, new Vector2(-140, 30), new Vector2(250, 66), "COPY", Go, menu, nameof(MainMenuScript.CopyLink))
            .GetComponentInChildren<Text>(true);
        Button("Close", box, Bottom, new Vector2(140, 30), new Vector2(250, 66), "CLOSE", Steel, menu, nameof(MainMenuScript._no), dialog);
        menu.linkDialog = dialog;
    }
}
