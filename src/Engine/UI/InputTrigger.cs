using System;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Events;
using MechShift.Engine.Timing;

namespace MechShift.Engine.UI;

/// <summary>
/// Lets named inputs work a control: a key that clicks a button, holds a hold button, or turns something on and
/// off (see <see cref="InputTriggerKind"/>). An input counts as down while its button is held, or, with an
/// <see cref="axisDirection"/>, while its axis is pushed past half that way. While any of <see cref="blockedBy"/> is
/// open, or <see cref="when"/> says no, or a cover hides every screen (<see cref="UiNavigation.covered"/>), a press
/// clicks or toggles nothing; a hold always follows its input.
/// </summary>
public sealed class InputTrigger : MonoBehaviour
{
    public InputTriggerKind kind;
    /// <summary>The inputs that work the control, any one of them.</summary>
    public string[] inputs = Array.Empty<string>();
    /// <summary>0 for buttons; +1 or −1 to count an axis pushed that way.</summary>
    public int axisDirection;
    /// <summary>Dialogs that cover the control; while one is open the key belongs to the dialog.</summary>
    public GameObject[] blockedBy = Array.Empty<GameObject>();
    /// <summary>Asked on each press of a click or toggle; the press does nothing while it returns false.</summary>
    public Func<bool>? when;
    /// <summary>Toggle: the state as the game shows it; the trigger keeps its own when unset.</summary>
    public Func<bool>? isOn;
    public GameEvent onPress = new();
    public GameEvent onRelease = new();

    // One press clicks one control: the panel a click opens must not take the same press in the same frame.
    private static readonly WorldLocal<FiredPress> lastFired = new();
    private static readonly WorldLocal<List<InputTrigger>> live = new();
    private bool wasDown, toggledOn;

    // A key still held from the press that showed a clicked or toggled control does not count as a new press; a
    // hold button held as it appears takes hold at once.
    protected override void OnEnable()
    {
        wasDown = kind != InputTriggerKind.PressRelease && Down(out _);
        (live.Value ??= new()).Add(this);
    }

    /// <summary>
    /// True when a click or toggle will take a key pressed this frame: the keyboard focus then leaves that press
    /// alone, so one press does one thing. Asked before the frame's updates, from the same input.
    /// </summary>
    internal static bool TakesAPressThisFrame()
    {
        if (live.Value is not { } triggers) return false;
        foreach (var t in triggers)
        {
            if (t.kind == InputTriggerKind.PressRelease || t.wasDown || !t.isActiveAndEnabled || !t.Down(out _) || !t.Open()) continue;
            if (t.kind == InputTriggerKind.Toggle || t.GetComponent<Button>() is { } button && button.IsInteractable()) return true;
        }
        return false;
    }

    protected override void Update()
    {
        bool now = Down(out var input);
        bool pressed = now && !wasDown, released = !now && wasDown;
        wasDown = now;
        if (kind == InputTriggerKind.PressRelease)
        {
            if (pressed) onPress.Invoke();
            else if (released) onRelease.Invoke();
            return;
        }
        if (!pressed || !Open()) return;
        if (kind == InputTriggerKind.Click) Click(input!);
        else Toggle();
    }

    // Let go with the control: a boost or a climb must not stay on while its form is away.
    protected override void OnDisable()
    {
        live.Value?.Remove(this);
        if (kind != InputTriggerKind.PressRelease || !wasDown) return;
        wasDown = false;
        onRelease.Invoke();
    }

    private bool Down(out string? input)
    {
        foreach (var name in inputs)
        {
            bool held = axisDirection == 0 ? Input.Input.GetButton(name) : Input.Input.GetAxisRaw(name) * axisDirection > 0.5f;
            if (!held) continue;
            input = name;
            return true;
        }
        input = null;
        return false;
    }

    private bool Open()
    {
        if (UiNavigation.covered) return false;
        foreach (var dialog in blockedBy)
            if (dialog != null && dialog.activeInHierarchy) return false;
        return when == null || when();
    }

    private void Click(string input)
    {
        var button = GetComponent<Button>();
        if (button == null) return;
        var last = lastFired.Value ??= new FiredPress();
        if (last.frame == Time.frameCount && last.input == input) return;
        if (!button.Click()) return;
        last.frame = Time.frameCount;
        last.input = input;
    }

    private void Toggle()
    {
        bool on = isOn != null ? isOn() : toggledOn;
        toggledOn = !on;
        (on ? onRelease : onPress).Invoke();
    }

    private sealed class FiredPress
    {
        public int frame = -1;
        public string? input;
    }
}
