using MechShift.Game.art.ui;
using MechShift.Game.scenes;

namespace MechShift.Game.options;

public sealed partial class OptionsMenu
{
    // A player who clicked by mistake is not kept waiting for ever.
    private const float CaptureSeconds = 6f;
    private BindingSlot? capturing;
    private float captureStarted;
    /// <summary>The frame a capture ended; that frame's press belongs to the binding, not to the menu.</summary>
    private int captureEndedFrame = -1;
    /// <summary>The control just bound: while it stays held it must not also work the menu under its new binding.</summary>
    private InputControl? justBound;

    /// <summary>True while the screen waits for the key, button or stick to bind.</summary>
    public bool isCapturing => capturing is not null;

    /// <summary>Starts waiting for the control to bind to a cell: "row:column", columns 0 and 1 the keys, 2 the gamepad.</summary>
    public void rebind(string cell)
    {
        var parts = cell.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int row) || !int.TryParse(parts[1], out int column)) return;
        if (row < 0 || row >= OptionRows.Controls.Length || column is < 0 or > 2 || Bindings is not { } bindings) return;
        var (caption, action, direction) = OptionRows.Controls[row];
        if (OptionRows.IsLook(action) && column < 2) return;
        capturing = column == 2 ? BindingSlot.Pad(action, direction) : BindingSlot.Key(action, column, direction);
        captureStarted = Time.realtimeSinceStartup;
        // Whatever is already queued went down before the cell was chosen.
        while (bindings.Devices.TryGetPress(out _)) { }
        RefreshControls();
        string what = column == 2 ? (OptionRows.IsLook(action) || direction != 0 ? "move a stick" : "press a gamepad button") : "press a key or mouse button";
        Say($"{caption}: {what}.{(action == DesktopBindings.Pause ? "" : " Esc cancels.")}", MenuWidgets.Gold);
    }

    /// <summary>Puts the default controls back.</summary>
    public void resetControls()
    {
        StopCapture();
        Bindings?.ResetToDefaults();
        RefreshControls();
        Say("Controls are back to their defaults.", MenuWidgets.Go);
    }

    private void StopCapture()
    {
        if (capturing is null) return;
        capturing = null;
        captureEndedFrame = Time.frameCount;
        RefreshControls();
    }

    /// <summary>Takes the first control pressed while waiting and binds it.</summary>
    private void UpdateCapture()
    {
        if (capturing is not { } slot || Bindings is not { } bindings) return;
        if (Time.realtimeSinceStartup - captureStarted > CaptureSeconds)
        {
            StopCapture();
            Say("Nothing was pressed; the binding is as it was.");
            return;
        }
        while (bindings.Devices.TryGetPress(out var control))
        {
            // Esc cancels, except where it is what the player means to bind.
            if (control is { Kind: ControlKind.Key, Name: "Escape" } && slot.Action != DesktopBindings.Pause)
            {
                StopCapture();
                Say("Cancelled; the binding is as it was.");
                return;
            }
            if (control.IsGamepad != slot.Gamepad) continue;
            var result = bindings.Rebind(slot, control);
            justBound = control;
            if (result.Outcome == RebindOutcome.Refused)
            {
                Say(result.Message + " Try another.", MenuWidgets.Danger);
                continue;
            }
            StopCapture();
            if (result is { Outcome: RebindOutcome.Swapped, Other: { } other })
            {
                var given = bindings.Get(other);
                Say($"{ControlLabels.Of(control)} moved here from {CaptionOf(other)}, which now has {(given is { } g ? ControlLabels.Of(g) : "nothing")}.", MenuWidgets.Gold);
            }
            else Say(result.Message, MenuWidgets.Go);
            return;
        }
    }

    /// <summary>True while the control just bound is still held.</summary>
    private bool HoldingJustBound()
    {
        if (justBound is not { } c || Bindings is not { } bindings) return false;
        if (c.Kind != ControlKind.GamepadAxis && bindings.Devices.IsDown(c.Kind, bindings.Devices.Code(c.Kind, c.Name))) return true;
        justBound = null;
        return false;
    }

    private static string CaptionOf(BindingSlot slot)
    {
        foreach (var (caption, action, direction) in OptionRows.Controls)
            if (action == slot.Action && direction == slot.Direction) return caption;
        return slot.Action;
    }

    private void RefreshControls()
    {
        var bindings = Bindings;
        for (int row = 0; row < OptionRows.Controls.Length; row++)
        {
            var (_, action, direction) = OptionRows.Controls[row];
            bool look = OptionRows.IsLook(action);
            Cell(keyCells, row, look ? bindings?.MouseLook ?? "mouse" : Label(bindings, BindingSlot.Key(action, 0, direction)));
            string second = look ? "" : Label(bindings, BindingSlot.Key(action, 1, direction));
            int extra = bindings?.ExtraKeys(action, direction) ?? 0;
            Cell(secondKeyCells, row, extra > 0 ? $"{second} +{extra}" : second);
            Cell(padCells, row, Label(bindings, BindingSlot.Pad(action, direction)));
        }
    }

    private string Label(InputBindings? bindings, BindingSlot slot)
    {
        if (capturing == slot) return "press...";
        return bindings?.Get(slot) is { } c ? ControlLabels.Of(c) : "-";
    }

    private static void Cell(Button?[] cells, int row, string text)
    {
        if (row < cells.Length) Caption(cells[row], text);
    }
}
