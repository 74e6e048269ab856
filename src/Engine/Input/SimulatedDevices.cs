/*
 * Turns controls held by code into the per-frame state that bindings read. Hold edits one set at
 * any time, and Poll copies it into the set IsDown reads, so a key change is seen only after the
 * next Poll. Axis values and the mouse properties skip that step and read back at once. Code maps
 * a name to the index that IsDown and AxisValue take.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace MechShift.Engine.Input;

/// <summary>Keyboard, mouse and gamepad held by code, for headless worlds: tests press keys and the bindings see them.</summary>
/// <remarks>Any name made of letters and digits (not a bare number) is a control; changes show from the next frame.</remarks>
public sealed class SimulatedDevices : IInputDevices
{
    private readonly List<(ControlKind kind, string name)> codes = new();
    private readonly HashSet<(ControlKind, string)> held = new(), heldNow = new(), heldBefore = new();
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly Queue<InputControl> presses = new();

    public bool Knows(ControlKind kind, string name)
    {
        if (string.IsNullOrEmpty(name) || int.TryParse(name, out _)) return false;
        foreach (char ch in name) if (!char.IsAsciiLetterOrDigit(ch)) return false;
        return true;
    }

    /// <summary>
    /// A new name is appended on first request and the list never shrinks, so a code stays valid
    /// for the life of the object. Refused names give −1, which IsDown reads as released and
    /// AxisValue as 0.
    /// </summary>
    public int Code(ControlKind kind, string name)
    {
        if (!Knows(kind, name)) return -1;
        int i = codes.IndexOf((kind, name));
        if (i >= 0) return i;
        codes.Add((kind, name));
        return codes.Count - 1;
    }

    /// <summary>Holds or releases a key, mouse button or gamepad button.</summary>
    public void Hold(ControlKind kind, string name, bool down)
    {
        if (down) held.Add((kind, name));
        else held.Remove((kind, name));
    }

    public void HoldKey(string name, bool down = true) => Hold(ControlKind.Key, name, down);

    /// <summary>Sets a gamepad axis from −1 to 1.</summary>
    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);

    public bool GamepadConnected { get; set; }

    public string GamepadName => GamepadConnected ? "Simulated gamepad" : "";

    public InputDevice LastUsed { get; private set; }

    public Vector2 MouseDelta { get; set; }

    public Vector2 MousePosition { get; set; }

    public void Poll()
    {
        heldBefore.Clear();
        heldBefore.UnionWith(heldNow);
        heldNow.Clear();
        // Gamepad buttons held while no gamepad is connected are left out, so connecting one later
        // makes them count as fresh presses.
        foreach (var h in held) if (GamepadConnected || !IsPad(h.Item1)) heldNow.Add(h);
        // Presses not taken since the last Poll are dropped here.
        presses.Clear();
        foreach (var h in heldNow)
            if (!heldBefore.Contains(h))
            {
                presses.Enqueue(new InputControl(h.Item1, h.Item2));
                LastUsed = IsPad(h.Item1) ? InputDevice.Gamepad : InputDevice.KeyboardMouse;
            }
        // This runs after the button loop, so a stick past 0.6 wins over a key pressed in the same
        // Poll.
        if (GamepadConnected)
            foreach (var (name, v) in axes)
                if (MathF.Abs(v) > 0.6f) LastUsed = InputDevice.Gamepad;
    }

    private static bool IsPad(ControlKind k) => k is ControlKind.GamepadButton or ControlKind.GamepadAxis;

    public bool IsDown(ControlKind kind, int code) => code >= 0 && code < codes.Count && codes[code].kind == kind && heldNow.Contains(codes[code]);

    public float AxisValue(int code)
        => GamepadConnected && code >= 0 && code < codes.Count && axes.TryGetValue(codes[code].name, out var v) ? v : 0f;

    public bool TryGetPress(out InputControl control) => presses.TryDequeue(out control);
}
