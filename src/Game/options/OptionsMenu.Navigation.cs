/*
 * Lets keyboard and gamepad work the options screen by moving one highlight over a grid of its
 * buttons. BuildFocusRows fills focusRows when a page is shown, and focusRow and focusColumn index
 * into it. Update serves a pending capture first, then turns the axes into single steps that move
 * the focus or change the focused value, and last handles confirm and back. Rows hold the buttons
 * that were usable when built, so a change in what is usable needs a rebuild.
 */
namespace MechShift.Game.options;

public sealed partial class OptionsMenu
{
    private const float RepeatDelay = 0.4f, RepeatEvery = 0.12f;
    private readonly List<Button[]> focusRows = new();
    private int focusRow, focusColumn;
    private int heldVertical, heldHorizontal;
    private float nextVertical, nextHorizontal;
    /// <summary>
    /// Held state at the last check of each raw control: slots 0 to 3 follow ConfirmControls by
    /// index, slot 4 is the gamepad's back button.
    /// </summary>
    private readonly bool[] wasDown = new bool[5];
    private static readonly (ControlKind kind, string name)[] ConfirmControls =
        { (ControlKind.Key, "Enter"), (ControlKind.Key, "KpEnter"), (ControlKind.Key, "Space"), (ControlKind.GamepadButton, "RightFaceDown") };

    /// <summary>Lists the controls keyboard and gamepad move through: the tabs and BACK, the page's rows, then the reset at the foot.</summary>
    private void BuildFocusRows()
    {
        focusRows.Clear();
        focusRows.Add(Usable(tabs.Append(backButton).ToArray()));
        switch (page)
        {
            case OptionsPage.Display: foreach (var b in displayValues) focusRows.Add(Usable(new[] { b })); break;
            case OptionsPage.Graphics: foreach (var b in graphicsValues) focusRows.Add(Usable(new[] { b })); break;
            default:
                // Columns count usable buttons, not table columns: when both key cells are not
                // interactable, the gamepad cell is column 0.
                for (int i = 0; i < padCells.Length; i++)
                    focusRows.Add(Usable(new[] { At(keyCells, i), At(secondKeyCells, i), padCells[i] }));
                break;
        }
        focusRows.Add(Usable(new[] { page == OptionsPage.Controls ? resetButton : null }));
        // MoveRow and Sideways need at least one button per row for their clamp and remainder. The
        // focus then starts on the open page's tab, which relies on the tabs standing in page
        // order.
        focusRows.RemoveAll(r => r.Length == 0);
        (focusRow, focusColumn) = (0, (int)page);
        ShowFocus();
    }

    private static Button? At(Button?[] cells, int i) => i < cells.Length ? cells[i] : null;

    private static Button[] Usable(Button?[] buttons) => buttons.Where(b => b != null && b.interactable).Select(b => b!).ToArray();

    protected override void Update()
    {
        UpdateCapture();
        if (isCapturing || Time.frameCount == captureEndedFrame || HoldingJustBound() || focusRows.Count == 0) return;
        float now = Time.realtimeSinceStartup;
        int v = Step(Input.GetAxisRaw(DesktopBindings.Vertical), ref heldVertical, ref nextVertical, now);
        int h = Step(Input.GetAxisRaw(DesktopBindings.Horizontal), ref heldHorizontal, ref nextHorizontal, now);
        // The axis is positive upwards while row numbers grow downwards, hence the minus.
        if (v != 0) MoveRow(-v);
        if (h != 0) Sideways(h);
        if (ConfirmPressed()) Focused().Alive()?.Click();
        else if (Input.GetButtonDown(DesktopBindings.Pause) || Pressed(4, ControlKind.GamepadButton, "RightFaceRight")) back();
    }

    /// <summary>−1, 0 or +1 for a push of an axis: once when it goes over, then repeated while held.</summary>
    private static int Step(float axis, ref int held, ref float next, float now)
    {
        // Pushed over at time 10, the axis gives a step at once, one at 10.4, then one about every
        // 0.12 seconds; swinging straight to the other side counts as a new push.
        int dir = axis > 0.5f ? 1 : axis < -0.5f ? -1 : 0;
        if (dir != held)
        {
            held = dir;
            next = now + RepeatDelay;
            return dir;
        }
        if (dir == 0 || now < next) return 0;
        next = now + RepeatEvery;
        return dir;
    }

    private bool ConfirmPressed()
    {
        bool any = false;
        // The |= calls Pressed for every control even after a hit; stopping early would leave
        // later wasDown slots stale, and a held key could then pass for a new press.
        for (int i = 0; i < ConfirmControls.Length; i++) any |= Pressed(i, ConfirmControls[i].kind, ConfirmControls[i].name);
        // Alt+Enter is the window's fullscreen key.
        return any && !(Down(ControlKind.Key, "LeftAlt") || Down(ControlKind.Key, "RightAlt"));
    }

    private static bool Down(ControlKind kind, string name) => Bindings is { } b && b.Devices.IsDown(kind, b.Devices.Code(kind, name));

    /// <summary>True on the frame a raw control goes down; the menu's own keys work whatever the bindings say.</summary>
    private bool Pressed(int slot, ControlKind kind, string name)
    {
        bool down = Down(kind, name);
        bool pressed = down && !wasDown[slot];
        wasDown[slot] = down;
        return pressed;
    }

    private void MoveRow(int by)
    {
        // Adding the count keeps the remainder from going negative: with 7 rows, up from row 0
        // gives (0 - 1 + 7) % 7 = 6.
        focusRow = (focusRow + by + focusRows.Count) % focusRows.Count;
        focusColumn = Math.Min(focusColumn, focusRows[focusRow].Length - 1);
        ShowFocus();
    }

    private void Sideways(int by)
    {
        // On a value, left and right change it; elsewhere they move along the row.
        var focused = Focused();
        if (focused != null && IdOf(focused) is { } id)
        {
            Step(id, by);
            return;
        }
        var row = focusRows[focusRow];
        focusColumn = (focusColumn + by + row.Length) % row.Length;
        ShowFocus();
    }

    private string? IdOf(Button b)
    {
        // The value buttons run parallel to the OptionRows tables, so a button's position gives
        // its id; tabs, key cells and the reset button give null.
        int i = Array.IndexOf(displayValues, b);
        if (i >= 0) return OptionRows.Display[i].id;
        i = Array.IndexOf(graphicsValues, b);
        return i >= 0 ? OptionRows.Graphics[i].id : null;
    }

    private Button? Focused() => focusRow < focusRows.Count && focusColumn < focusRows[focusRow].Length ? focusRows[focusRow][focusColumn] : null;

    private void ShowFocus()
    {
        if (focus == null || Focused().Alive() is not { } target) return;
        focus.transform.SetParent(target.transform, false);
        focus.rectTransform!.Stretch(-4, -4, -4, -4);
    }
}
