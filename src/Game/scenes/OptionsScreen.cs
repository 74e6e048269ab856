/*
 * Lays out the options screen and wires its buttons to an OptionsMenu component, which receives
 * the clicks. Build makes the box and the menu first, because the widgets name the menu as their
 * target, then the tabs, the pages and the foot. ValuePage makes the rows of previous, value and
 * next buttons, while ControlsPage makes the key and gamepad cells through Cell. Tabs, pages and
 * cells are found by index, so their order here must agree with OptionRows.
 */
using MechShift.Game.options;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

/// <summary>Builds the options screen of either scene over the settings panel's shade: tabs, the three pages, and the foot.</summary>
public static class OptionsScreen
{
    public static readonly Vector2 Size = new(1060, 664);
    /// <summary>
    /// Offsets from the top run downwards, hence the negative start. With 22 units a row, 21
    /// control rows fit above the foot; a longer list needs a smaller pitch or a taller box.
    /// </summary>
    private const float RowHeight = 22f, TopOfRows = -150f;

    /// <summary>Builds the hidden screen inside the settings dialog <paramref name="settingsRoot"/>, whose box it replaces while open.</summary>
    public static OptionsMenu Build(Transform settingsRoot, GameObject settingsBox)
    {
        // The parent is the settings root and not the settings box, so this screen does not
        // disappear along with the box it replaces.
        var box = Box("Options", settingsRoot, Center, Vector2.Zero, Size, DialogColor);
        var menu = box.gameObject.AddComponent<OptionsMenu>();
        menu.settingsBox = settingsBox;
        Box("Stripe", box.transform, Top, Vector2.Zero, new Vector2(Size.X, 6), Accent);
        Label("Title", box.transform, TopLeft, new Vector2(40, -12), new Vector2(300, 48), "OPTIONS", 34, Color.white, TextAnchor.MiddleLeft, true);

        var names = new[] { "DISPLAY", "GRAPHICS", "AUDIO", "GAME", "CONTROLS", "VEHICLES" };
        // Each tab passes its index to showPage, so this order must match the order in which pages
        // are added below. The 2.5 centres six tabs: they sit from -415 to 415, 166 apart and 156
        // wide. Another tab count needs another middle value.
        menu.tabs = names.Select((n, i) => (Button?)Button("Tab" + n, box.transform, Top, new Vector2((i - 2.5f) * 166, -70), new Vector2(156, 44), n, Steel, menu, nameof(OptionsMenu.showPage), i, 20)).ToArray();
        // There must be a name for each entry of OptionRows.ValuePages, or the loop below runs
        // past the end of this array.
        var pageNames = new[] { "DisplayPage", "GraphicsPage", "AudioPage", "GamePage" };
        menu.values = new Button?[OptionRows.ValuePages.Length][];
        var pages = new List<GameObject?>();
        for (int p = 0; p < OptionRows.ValuePages.Length; p++) pages.Add(ValuePage(box.transform, pageNames[p], OptionRows.ValuePages[p], menu, out menu.values[p]));
        // Both control pages share these arrays, sized for the whole of Controls, so a cell's
        // index is its row in Controls and not its place on the page.
        int all = OptionRows.Controls.Length;
        (menu.keyCells, menu.secondKeyCells, menu.padCells) = (new Button?[all], new Button?[all], new Button?[all]);
        // The two pages cut Controls into slices, which relies on it holding the on-foot rows
        // first and the vehicle rows straight after them.
        pages.Add(ControlsPage(box.transform, menu, "ControlsPage", 0, OptionRows.OnFoot.Length));
        pages.Add(ControlsPage(box.transform, menu, "VehiclesPage", OptionRows.OnFoot.Length, OptionRows.Vehicles.Length));
        menu.pages = pages.ToArray();

        // The foot's right end and the top middle stay clear: banner ads may sit over them.
        menu.status = Label("Status", box.transform, Bottom, new Vector2(40, 14), new Vector2(460, 44), "", 18, Muted);
        menu.resetButton = Button("Reset", box.transform, BottomLeft, new Vector2(30, 14), new Vector2(300, 44), "RESET TO DEFAULTS", Danger, menu, nameof(OptionsMenu.resetControls), fontSize: 20);
        menu.backButton = Button("Back", box.transform, TopRight, new Vector2(-30, -12), new Vector2(200, 44), "BACK", Steel, menu, nameof(OptionsMenu.back), fontSize: 22);
        box.gameObject.SetActive(false);
        return menu;
    }

    private static GameObject ValuePage(Transform box, string name, ImmutableArray<(string id, string caption)> rows, OptionsMenu menu, out Button?[] values)
    {
        var page = Fill(name, box);
        // Only the middle button of each row is kept here, in row order.
        values = new Button?[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = -150 - i * 54;
            var (id, caption) = rows[i];
            Label(id + "Label", page.transform, TopLeft, new Vector2(60, y), new Vector2(560, 48), caption, 22, Color.white, TextAnchor.MiddleLeft, true);
            // All three are placed from the right edge. The previous button begins 438 units from
            // it, at 622 of 1060, just clear of the caption that ends at 620. Clicking the value
            // itself steps forward, like the ">" button.
            var row = new[]
            {
                Button(id + "Previous", page.transform, TopRight, new Vector2(-390, y), new Vector2(48, 48), "<", Steel, menu, nameof(OptionsMenu.previous), id, 24),
                values[i] = Button(id, page.transform, TopRight, new Vector2(-110, y), new Vector2(270, 48), "-", Steel, menu, nameof(OptionsMenu.next), id, 22),
                Button(id + "Next", page.transform, TopRight, new Vector2(-55, y), new Vector2(48, 48), ">", Steel, menu, nameof(OptionsMenu.next), id, 24),
            };
            // Left and right change the value from anywhere on its row.
            foreach (var b in row) Adjusts(b, menu, id);
        }
        return page;
    }

    /// <summary>
    /// Gives the button a fresh adjust event that passes the step on together with the row's id.
    /// The id is a parameter, so each listener keeps its own.
    /// </summary>
    private static void Adjusts(Button button, OptionsMenu menu, string id)
    {
        button.onAdjust = new GameEvent<int>();
        button.onAdjust.AddListener(d => menu.adjust(id, d));
    }

    /// <summary>A page of control rows, <paramref name="count"/> of them from row <paramref name="first"/> of <see cref="OptionRows.Controls"/>.</summary>
    private static GameObject ControlsPage(Transform box, OptionsMenu menu, string name, int first, int count)
    {
        var page = Fill(name, box);
        var t = page.transform;
        const float keyX = 400, keyW = 180, padX = 800, padW = 200;
        Label("ActionHeader", t, TopLeft, new Vector2(60, -118), new Vector2(300, 30), "ACTION", 18, Muted, TextAnchor.MiddleLeft, true);
        Label("KeysHeader", t, TopLeft, new Vector2(keyX, -118), new Vector2(keyW * 2 + 10, 30), "KEYBOARD AND MOUSE", 18, Muted, TextAnchor.MiddleCenter, true);
        Label("PadHeader", t, TopLeft, new Vector2(padX, -118), new Vector2(padW, 30), "GAMEPAD", 18, Muted, TextAnchor.MiddleCenter, true);
        for (int row = first; row < first + count; row++)
        {
            var (caption, action, _) = OptionRows.Controls[row];
            // Counted from the page's first row, so the vehicles page also starts at the top: its
            // fifth row lies at -146 - 88 = -234.
            float y = TopOfRows + 4 - (row - first) * RowHeight;
            var size = new Vector2(keyW, RowHeight - 3);
            Label($"Action{row}", t, TopLeft, new Vector2(60, y), new Vector2(320, RowHeight - 3), caption, 17, Color.white, TextAnchor.MiddleLeft);
            bool look = OptionRows.IsLook(action);
            // The cell's address is "row:column", with column 0 for the first key, 1 for the
            // second and 2 for the gamepad, so "7:1" is the second key of row 7. A look row gets
            // one fixed cell across both key columns.
            menu.keyCells[row] = Cell(t, $"Key{row}", new Vector2(keyX, y), look ? new Vector2(keyW * 2 + 10, RowHeight - 3) : size, menu, $"{row}:0", !look);
            // Stays null on look rows, so code walking this array must expect gaps.
            menu.secondKeyCells[row] = look ? null : Cell(t, $"SecondKey{row}", new Vector2(keyX + keyW + 10, y), size, menu, $"{row}:1", true);
            menu.padCells[row] = Cell(t, $"Pad{row}", new Vector2(padX, y), new Vector2(padW, RowHeight - 3), menu, $"{row}:2", true);
        }
        return page;
    }

    /// <summary>
    /// A cell that cannot be rebound gets neither target nor method and is not interactable, so it
    /// only displays its text.
    /// </summary>
    private static Button Cell(Transform page, string name, Vector2 at, Vector2 size, OptionsMenu menu, string cell, bool rebindable)
    {
        var b = Button(name, page, TopLeft, at, size, "-", new Color(0.13f, 0.17f, 0.24f), rebindable ? menu : null, rebindable ? nameof(OptionsMenu.rebind) : null, cell, 16);
        b.interactable = rebindable;
        return b;
    }
}
