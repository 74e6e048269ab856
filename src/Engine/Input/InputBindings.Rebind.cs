using System;
using System.Collections.Generic;
using System.Linq;

namespace MechShift.Engine.Input;

public sealed partial class InputBindings
{
    /// <summary>The control in a slot, or null when the slot is empty.</summary>
    public InputControl? Get(BindingSlot slot) => Get(Scheme, slot);

    /// <summary>The labels of everything in an action's keyboard/mouse column beyond its two slots, for "+N".</summary>
    public int ExtraKeys(string action, int direction)
    {
        if (Scheme.Button(action) is { } b) return Math.Max(0, b.Keys.Count + b.Mouse.Count - 2);
        if (Scheme.Axis(action) is { } a) return Math.Max(0, (direction > 0 ? a.Positive : a.Negative).Count - 2);
        return 0;
    }

    /// <summary>
    /// Binds a control to a slot. A control held by another slot moves here and that slot takes this one's old
    /// control in exchange (or is emptied); controls that cannot go there are refused. A change is written at once.
    /// </summary>
    public RebindResult Rebind(BindingSlot slot, InputControl control)
    {
        if (Refusal(slot, control) is { } why) return new RebindResult(RebindOutcome.Refused, why);
        var scheme = Scheme.Clone();
        var old = Get(scheme, slot);
        if (old is { } o && Same(o, control) && (control.Kind != ControlKind.GamepadAxis || o.Direction == control.Direction))
            return new RebindResult(RebindOutcome.Unchanged, ControlLabels.Of(control) + " is already there.");
        BindingSlot? other = null;
        foreach (var s in Slots(scheme))
            if (s != slot && Get(scheme, s) is { } held && Same(held, control) && !SameAxisPair(s, slot, control) && !Controls.MayShareKeys(s.Action, slot.Action))
            {
                other = s;
                break;
            }
        Set(scheme, slot, control);
        string label = ControlLabels.Of(control);
        if (other is not { } taken)
        {
            Commit(scheme);
            return new RebindResult(RebindOutcome.Bound, $"{label} bound.");
        }
        Set(scheme, taken, old);
        Commit(scheme);
        string given = old is { } g ? ControlLabels.Of(g) : "nothing";
        return new RebindResult(RebindOutcome.Swapped, $"{label} was on {taken.Action}; it now has {given}.", taken);
    }

    // Both directions of one axis share its gamepad axis: rebinding one direction is not a conflict with the other.
    private static bool SameAxisPair(BindingSlot a, BindingSlot b, InputControl c)
        => c.Kind == ControlKind.GamepadAxis && a.Gamepad && b.Gamepad && a.Action == b.Action;

    private static bool Same(InputControl a, InputControl b) => a.Kind == b.Kind && a.Name == b.Name;

    private string? Refusal(BindingSlot slot, InputControl c)
    {
        bool isAxis = Scheme.Axis(slot.Action) is not null;
        if (!isAxis && Scheme.Button(slot.Action) is null) return $"There is no action {slot.Action}.";
        if (!Devices.Knows(c.Kind, c.Name)) return $"{c.Name} is not a control this game reads.";
        if (slot.Gamepad != c.IsGamepad) return slot.Gamepad ? "Press a gamepad button or move a stick." : "Press a key or a mouse button.";
        if (isAxis && slot.Direction == 0) return "Choose a direction of the axis.";
        if (c.Kind == ControlKind.Key && ReservedKeys.Contains(c.Name)) return $"{c.Name} is the game's own key (hints, debug view, fullscreen, screenshots).";
        if (c.Kind == ControlKind.Mouse && c.Name == LookMouseButton) return "The right mouse button is held to look around.";
        if (isAxis && !slot.Gamepad && c.Kind != ControlKind.Key) return "Movement takes keys, not mouse buttons.";
        if (isAxis && slot.Gamepad && c.Kind != ControlKind.GamepadAxis) return "Move a stick for this one.";
        if (!isAxis && slot.Gamepad && c.Kind != ControlKind.GamepadButton) return "Press a gamepad button for this one.";
        if (Controls.IsMouseLook(slot.Action) && !slot.Gamepad) return "Looking uses the mouse with its right button held.";
        return null;
    }

    /// <summary>Every slot of the scheme: two keyboard/mouse slots and a gamepad slot per button and per axis direction.</summary>
    private static IEnumerable<BindingSlot> Slots(ControlScheme scheme)
    {
        foreach (var b in scheme.Buttons)
        {
            yield return BindingSlot.Key(b.Name, 0);
            yield return BindingSlot.Key(b.Name, 1);
            yield return BindingSlot.Pad(b.Name);
        }
        foreach (var a in scheme.Axes)
            foreach (int d in new[] { 1, -1 })
            {
                yield return BindingSlot.Key(a.Name, 0, d);
                yield return BindingSlot.Key(a.Name, 1, d);
                yield return BindingSlot.Pad(a.Name, d);
            }
    }

    private static InputControl? Get(ControlScheme scheme, BindingSlot slot)
    {
        if (scheme.Button(slot.Action) is { } b)
        {
            if (slot.Gamepad) return b.Gamepad.Count > 0 ? new InputControl(ControlKind.GamepadButton, b.Gamepad[0]) : null;
            var all = KeyboardMouse(b);
            return slot.Index < all.Count ? all[slot.Index] : null;
        }
        if (scheme.Axis(slot.Action) is not { } a) return null;
        if (slot.Gamepad)
            return a.GamepadAxis is { } g ? new InputControl(ControlKind.GamepadAxis, g, slot.Direction * (a.InvertGamepad ? -1 : 1)) : null;
        var keys = slot.Direction > 0 ? a.Positive : a.Negative;
        return slot.Index < keys.Count ? new InputControl(ControlKind.Key, keys[slot.Index]) : null;
    }

    private static List<InputControl> KeyboardMouse(ButtonBinding b)
        => b.Keys.Select(k => new InputControl(ControlKind.Key, k)).Concat(b.Mouse.Select(m => new InputControl(ControlKind.Mouse, m))).ToList();

    /// <summary>Puts a control (or nothing) in a slot; a second slot filled while the first is empty moves up.</summary>
    private static void Set(ControlScheme scheme, BindingSlot slot, InputControl? c)
    {
        if (scheme.Button(slot.Action) is { } b)
        {
            if (slot.Gamepad)
            {
                if (b.Gamepad.Count > 0) b.Gamepad.RemoveAt(0);
                if (c is { } pad) b.Gamepad.Insert(0, pad.Name);
                return;
            }
            var all = KeyboardMouse(b);
            Place(all, slot.Index, c);
            b.Keys = all.Where(x => x.Kind == ControlKind.Key).Select(x => x.Name).ToList();
            b.Mouse = all.Where(x => x.Kind == ControlKind.Mouse).Select(x => x.Name).ToList();
            return;
        }
        var a = scheme.Axis(slot.Action)!;
        if (slot.Gamepad)
        {
            a.GamepadAxis = c?.Name;
            // The stick was pushed the way that should read as this slot's direction.
            a.InvertGamepad = c is { } axis && axis.Direction != 0 && axis.Direction != slot.Direction;
            return;
        }
        var keys = (slot.Direction > 0 ? a.Positive : a.Negative).Select(k => new InputControl(ControlKind.Key, k)).ToList();
        Place(keys, slot.Index, c);
        var names = keys.Select(k => k.Name).ToList();
        if (slot.Direction > 0) a.Positive = names;
        else a.Negative = names;
    }

    private static void Place(List<InputControl> list, int index, InputControl? c)
    {
        if (index < list.Count)
        {
            if (c is { } x) list[index] = x;
            else list.RemoveAt(index);
        }
        else if (c is { } y) list.Add(y);
    }
}
