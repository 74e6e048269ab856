using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Input;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Input;

using Raylib = Raylib_cs.Raylib;

/// <summary>Feeds the named axes and buttons from the keyboard, mouse and first gamepad, and the pointers from the mouse and touch.</summary>
/// <remarks>Sample it once per frame after raylib polled events (the engine does, at the start of each frame).</remarks>
public sealed class RaylibInput : IInputSource
{
    private const int Gamepad = 0;
    private const int TouchIdBase = 100;

    private readonly (string name, KeyboardKey[] plus, KeyboardKey[] minus, GamepadAxis? pad, float padSign)[] axes;
    private readonly (string name, KeyboardKey[] keys, MouseButton[] mouse, GamepadButton[] pad)[] buttons;
    private readonly float sensitivity, deadzone;
    private bool mouseSettled;
    private bool pressOnInterface;
    private bool tapped;

    public RaylibInput(ControlScheme scheme)
    {
        Scheme = scheme;
        sensitivity = scheme.MouseSensitivity;
        deadzone = scheme.GamepadDeadzone;
        axes = scheme.Axes.Select(a => (a.Name, Parse<KeyboardKey>(a.Positive), Parse<KeyboardKey>(a.Negative),
            a.GamepadAxis is { } g ? Enum.Parse<GamepadAxis>(g) : (GamepadAxis?)null, a.InvertGamepad ? -1f : 1f)).ToArray();
        buttons = scheme.Buttons.Select(b => (b.Name, Parse<KeyboardKey>(b.Keys), Parse<MouseButton>(b.Mouse), Parse<GamepadButton>(b.Gamepad))).ToArray();
    }

    /// <summary>Fed with every press as it is delivered (see <see cref="MouseButtonHook"/>), to see taps shorter than a frame.</summary>
    internal MouseTapLatch Taps { get; } = new();

    /// <summary>The bindings in use.</summary>
    public ControlScheme Scheme { get; }

    /// <summary>Tells whether a window point is over the interface; a left press there clicks the interface and holds no button.</summary>
    public Func<Vector2, bool>? IsOverInterface { get; set; }

    public void Sample(InputFrame frame)
    {
        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        // The first frame's mouse delta is the whole cursor position, and pressing the look button can jump: skip both.
        var delta = Raylib.GetMouseDelta();
        bool looking = Raylib.IsMouseButtonDown(MouseButton.Right);
        bool useMouse = mouseSettled && looking && !Raylib.IsMouseButtonPressed(MouseButton.Right);
        mouseSettled = true;
        tapped = Taps.TakeTap((int)MouseButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || tapped) pressOnInterface = IsOverInterface?.Invoke(Raylib.GetMousePosition()) ?? false;
        else if (!Raylib.IsMouseButtonDown(MouseButton.Left)) pressOnInterface = false;
        foreach (var (name, plus, minus, padAxis, sign) in axes)
        {
            float v = (AnyDown(plus) ? 1f : 0f) - (AnyDown(minus) ? 1f : 0f);
            if (name == DesktopBindings.MouseX && useMouse) v += delta.X * sensitivity;
            else if (name == DesktopBindings.MouseY && useMouse) v -= delta.Y * sensitivity;
            if (pad && padAxis is { } ax)
            {
                float p = Raylib.GetGamepadAxisMovement(Gamepad, ax);
                if (MathF.Abs(p) >= deadzone) v += p * sign;
            }
            if (v != 0) frame.SetAxis(name, v);
        }
        foreach (var (name, keys, mouse, padButtons) in buttons)
        {
            bool held = AnyDown(keys);
            foreach (var m in mouse) held |= (Raylib.IsMouseButtonDown(m) || (m == MouseButton.Left && tapped)) && !(m == MouseButton.Left && pressOnInterface);
            if (pad) foreach (var b in padButtons) held |= Raylib.IsGamepadButtonDown(Gamepad, b);
            if (held) frame.PressButton(name);
        }
        SamplePointers(frame);
    }

    private void SamplePointers(InputFrame frame)
    {
        int touches = Raylib.GetTouchPointCount();
        if (touches > 0)
        {
            for (int i = 0; i < touches; i++) frame.AddPointer(TouchIdBase + Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i), true);
            return;
        }
        frame.AddPointer(0, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), tapped);
    }

    private static bool AnyDown(KeyboardKey[] keys)
    {
        foreach (var k in keys) if (Raylib.IsKeyDown(k)) return true;
        return false;
    }

    private static T[] Parse<T>(List<string> names) where T : struct, Enum => names.Select(n => Enum.Parse<T>(n)).ToArray();

    /// <summary>A short description of the keys of a button or axis, for hints ("W/S", "LMB").</summary>
    public string Describe(string name)
    {
        foreach (var (n, plus, minus, _, _) in axes)
            if (n == name) return string.Join("/", plus.Concat(minus).Select(KeyName));
        foreach (var (n, keys, mouse, _) in buttons)
            if (n == name) return string.Join("/", keys.Select(KeyName).Concat(mouse.Select(m => m == MouseButton.Left ? "LMB" : m == MouseButton.Right ? "RMB" : m.ToString())).Distinct());
        return "";
    }

    /// <summary>The first key of each direction of two axes as one word, up-left-down-right ("WASD").</summary>
    public string FirstKeys(string verticalAxis, string horizontalAxis)
    {
        var v = Array.Find(axes, a => a.name == verticalAxis);
        var h = Array.Find(axes, a => a.name == horizontalAxis);
        static string First(KeyboardKey[]? keys) => keys is { Length: > 0 } ? KeyName(keys[0]) : "";
        return First(v.plus) + First(h.minus) + First(v.minus) + First(h.plus);
    }

    private static string KeyName(KeyboardKey k) => k switch
    {
        KeyboardKey.One => "1", KeyboardKey.Two => "2", KeyboardKey.Three => "3", KeyboardKey.Four => "4",
        KeyboardKey.LeftControl or KeyboardKey.RightControl => "Ctrl",
        KeyboardKey.LeftShift or KeyboardKey.RightShift => "Shift",
        KeyboardKey.Escape => "Esc",
        KeyboardKey.Up => "↑", KeyboardKey.Down => "↓", KeyboardKey.Left => "←", KeyboardKey.Right => "→",
        _ => k.ToString(),
    };
}
