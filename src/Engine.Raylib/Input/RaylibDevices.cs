using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Input;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Input;

using Raylib = Raylib_cs.Raylib;

/// <summary>The keyboard, mouse and gamepad as raylib polls them, with controls named as raylib names them.</summary>
/// <remarks>
/// The gamepad is the first one connected, looked for every frame, so one plugged in or out while the game runs
/// is picked up at once. Sample after raylib polled events (the engine does, at the start of each frame).
/// </remarks>
public sealed class RaylibDevices : IInputDevices
{
    private const int MaxGamepads = 4;
    private const float StickPress = 0.6f, StickRest = 0.3f;
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] PadButtons = Array.FindAll(Enum.GetValues<GamepadButton>(), b => b != GamepadButton.Unknown);
    private static readonly GamepadAxis[] Sticks = { GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY };
    private readonly Action<string> log;
    private readonly List<InputControl> presses = new();
    private readonly float[] stickWas = new float[4];
    // Keys pressed this frame, from raylib's queue: a tap released within one frame leaves no held state to read.
    private readonly bool[] keyTapped = new bool[512];
    private int pressRead;
    private int pad = -1;

    /// <param name="log">Receives a line when a gamepad is connected or disconnected.</param>
    public RaylibDevices(Action<string> log) => this.log = log;

    public bool Knows(ControlKind kind, string name) => Code(kind, name) >= 0;

    public int Code(ControlKind kind, string name)
    {
        if (string.IsNullOrEmpty(name) || int.TryParse(name, out _)) return -1;
        return kind switch
        {
            ControlKind.Key => Enum.TryParse<KeyboardKey>(name, false, out var k) && k != KeyboardKey.Null ? (int)k : -1,
            ControlKind.Mouse => Enum.TryParse<MouseButton>(name, false, out var m) ? (int)m : -1,
            ControlKind.GamepadButton => Enum.TryParse<GamepadButton>(name, false, out var b) && b != GamepadButton.Unknown ? (int)b : -1,
            _ => Enum.TryParse<GamepadAxis>(name, false, out var a) ? (int)a : -1,
        };
    }

    /// <summary>Fed with every press as it is delivered (see <see cref="MouseButtonHook"/>), to see taps shorter than a frame.</summary>
    internal MouseTapLatch Taps { get; } = new();

    /// <summary>True when the left button was pressed and released between two frames; it counts as held for this frame.</summary>
    public bool LeftTapped { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 MousePosition { get; private set; }

    public bool GamepadConnected => pad >= 0;

    public string GamepadName { get; private set; } = "";

    public InputDevice LastUsed { get; private set; }

    public void Poll()
    {
        FindGamepad();
        MouseDelta = Raylib.GetMouseDelta();
        MousePosition = Raylib.GetMousePosition();
        presses.Clear();
        pressRead = 0;
        LeftTapped = Taps.TakeTap((int)MouseButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        if (LeftTapped) presses.Add(new InputControl(ControlKind.Mouse, nameof(MouseButton.Left)));
        Array.Clear(keyTapped);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < keyTapped.Length) keyTapped[key] = true;
            presses.Add(new InputControl(ControlKind.Key, ((KeyboardKey)key).ToString()));
        }
        foreach (var m in MouseButtons)
            if (Raylib.IsMouseButtonPressed(m)) presses.Add(new InputControl(ControlKind.Mouse, m.ToString()));
        if (presses.Count > 0 || MouseDelta != Vector2.Zero) LastUsed = InputDevice.KeyboardMouse;
        if (pad < 0) return;
        int before = presses.Count;
        foreach (var b in PadButtons)
            if (Raylib.IsGamepadButtonPressed(pad, b)) presses.Add(new InputControl(ControlKind.GamepadButton, b.ToString()));
        for (int i = 0; i < Sticks.Length; i++)
        {
            float v = Raylib.GetGamepadAxisMovement(pad, Sticks[i]);
            if (MathF.Abs(v) >= StickPress && MathF.Abs(stickWas[i]) < StickRest) presses.Add(new InputControl(ControlKind.GamepadAxis, Sticks[i].ToString(), MathF.Sign(v)));
            if (MathF.Abs(v) >= StickRest || MathF.Abs(stickWas[i]) < StickRest) stickWas[i] = v;
        }
        if (presses.Count > before) LastUsed = InputDevice.Gamepad;
    }

    private void FindGamepad()
    {
        if (pad >= 0 && Raylib.IsGamepadAvailable(pad)) return;
        int found = -1;
        for (int i = 0; i < MaxGamepads && found < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) found = i;
        if (found == pad) return;
        if (pad >= 0) log($"Gamepad disconnected: {GamepadName}.");
        pad = found;
        Array.Clear(stickWas);
        GamepadName = found >= 0 ? Raylib.GetGamepadName_(found) ?? "gamepad" : "";
        if (found >= 0)
        {
            log($"Gamepad connected: {GamepadName}.");
            LastUsed = InputDevice.Gamepad;
        }
        else LastUsed = InputDevice.KeyboardMouse;
    }

    public bool IsDown(ControlKind kind, int code)
    {
        if (code < 0) return false;
        return kind switch
        {
            ControlKind.Key => Raylib.IsKeyDown((KeyboardKey)code) || WasPressed((KeyboardKey)code),
            ControlKind.Mouse => Raylib.IsMouseButtonDown((MouseButton)code) || (LeftTapped && code == (int)MouseButton.Left),
            ControlKind.GamepadButton => pad >= 0 && Raylib.IsGamepadButtonDown(pad, (GamepadButton)code),
            _ => false,
        };
    }

    /// <summary>True when the key went down this frame, however briefly.</summary>
    public bool WasPressed(KeyboardKey key) => (uint)key < keyTapped.Length && keyTapped[(int)key];

    public float AxisValue(int code) => pad >= 0 && code >= 0 ? Raylib.GetGamepadAxisMovement(pad, (GamepadAxis)code) : 0f;

    public bool TryGetPress(out InputControl control)
    {
        if (pressRead < presses.Count)
        {
            control = presses[pressRead++];
            return true;
        }
        control = default;
        return false;
    }
}
