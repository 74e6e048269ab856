using System;
using System.Collections.Generic;
using System.Numerics;

namespace MechShift.Engine.Input;

/// <summary>
/// The desktop controls of a world: a control scheme turned into the named axes and buttons from the raw devices,
/// changed at run time by the controls page and written to <c>controls.json</c> at once.
/// </summary>
/// <remarks>
/// Mouse movement feeds the game's two look axes while the game holds the cursor captured (in play), or, with
/// <see cref="ControlScheme.HoldToLook"/>, only while the look button (right) is held. The interface's own
/// navigation buttons (<see cref="UiButtons"/>) come from fixed keys whatever the bindings say.
/// </remarks>
public sealed partial class InputBindings : IInputSource
{
    /// <summary>Keys the app keeps for itself: hints, debug view, fullscreen and raylib's screenshot.</summary>
    public static readonly IReadOnlyList<string> ReservedKeys = new[] { "F1", "F3", "F11", "F12" };

    /// <summary>The mouse button that holds the look axes to the mouse.</summary>
    public const string LookMouseButton = "Right";

    private readonly string dataDirectory;
    private readonly Action<MechShift.Engine.Diagnostics.LogLevel, string> log;
    private (string name, int[] plus, int[] minus, int pad, float padSign)[] axes = Array.Empty<(string, int[], int[], int, float)>();
    private (string name, int[] keys, int[] mouse, int[] pad)[] buttons = Array.Empty<(string, int[], int[], int[])>();
    private readonly int lookButton, leftButton;
    private readonly string lookAxisX, lookAxisY;
    private bool mouseSettled, lookWasDown, leftWasDown, pressOnInterface;
    private readonly (string name, int[] keys, int[] pad)[] uiButtons;
    private readonly int padX, padY;
    private readonly int[] altKeys;

    public InputBindings(IInputDevices devices, GameControls controls, ControlScheme scheme, string dataDirectory, Action<MechShift.Engine.Diagnostics.LogLevel, string> log)
    {
        Devices = devices;
        Controls = controls;
        (lookAxisX, lookAxisY) = controls.MouseLook ?? ("", "");
        this.dataDirectory = dataDirectory;
        this.log = log;
        lookButton = devices.Code(ControlKind.Mouse, LookMouseButton);
        leftButton = devices.Code(ControlKind.Mouse, "Left");
        Scheme = scheme;
        Compile();
        int[] Codes(ControlKind kind, string[] names) => Array.FindAll(Array.ConvertAll(names, n => devices.Code(kind, n)), c => c >= 0);
        uiButtons = Array.ConvertAll(UiButtons.Fixed, b => (b.name, Codes(ControlKind.Key, b.keys), Codes(ControlKind.GamepadButton, b.pad)));
        (padX, padY) = (devices.Code(ControlKind.GamepadAxis, "LeftX"), devices.Code(ControlKind.GamepadAxis, "LeftY"));
        altKeys = Codes(ControlKind.Key, new[] { "LeftAlt", "RightAlt" });
    }

    /// <summary>Loads <c>controls.json</c> from the data folder (defaults when missing or broken).</summary>
    public static InputBindings Load(IInputDevices devices, GameControls controls, string dataDirectory, Func<DateTime> now, Action<MechShift.Engine.Diagnostics.LogLevel, string> log)
        => new(devices, controls, ControlsFile.Load(dataDirectory, controls.Defaults, devices.Knows, now, log), dataDirectory, log);

    public IInputDevices Devices { get; }

    /// <summary>The game's controls: its defaults, look axes and hints.</summary>
    public GameControls Controls { get; }

    /// <summary>The bindings in use; change them through <see cref="Rebind"/> and <see cref="ResetToDefaults"/>.</summary>
    public ControlScheme Scheme { get; private set; }

    /// <summary>Grows by one at every change of the bindings, so hints know to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>Tells whether a window point is over the interface; a left press there clicks the interface and holds no button.</summary>
    public Func<Vector2, bool>? IsOverInterface { get; set; }

    /// <summary>
    /// Called each frame with what the bindings read, before it joins the frame: a game moves the actions of the mode
    /// being played onto the names its controls read. Other sources (on-screen controls, injected input) are left be.
    /// </summary>
    public Action<InputFrame>? Remap { get; set; }

    private readonly InputFrame read = new();

    /// <summary>Tells whether the game holds the cursor captured; then the mouse looks and the pointer is no pointer.</summary>
    public Func<bool>? IsCursorLocked { get; set; }

    public void Sample(InputFrame frame)
    {
        read.Clear();
        SampleBindings(read);
        Remap?.Invoke(read);
        read.CopyTo(frame);
        SampleUiButtons(frame);
    }

    private void SampleBindings(InputFrame frame)
    {
        var d = Devices;
        d.Poll();
        // The first frame's mouse delta is the whole cursor position, and pressing the look button or capturing
        // the cursor can jump: skip each first frame.
        bool locked = IsCursorLocked?.Invoke() ?? false;
        bool looking = Scheme.HoldToLook ? d.IsDown(ControlKind.Mouse, lookButton) : locked;
        bool useMouse = mouseSettled && looking && lookWasDown;
        mouseSettled = true;
        lookWasDown = looking;
        bool left = d.IsDown(ControlKind.Mouse, leftButton);
        if (left && !leftWasDown) pressOnInterface = !locked && (IsOverInterface?.Invoke(d.MousePosition) ?? false);
        else if (!left) pressOnInterface = false;
        leftWasDown = left;
        var delta = d.MouseDelta;
        float sensitivity = Scheme.MouseSensitivity, deadzone = Scheme.GamepadDeadzone;
        foreach (var (name, plus, minus, pad, sign) in axes)
        {
            float v = (AnyDown(ControlKind.Key, plus) ? 1f : 0f) - (AnyDown(ControlKind.Key, minus) ? 1f : 0f);
            bool lookX = name == lookAxisX, lookY = name == lookAxisY;
            if (useMouse && lookX) v += delta.X * sensitivity;
            else if (useMouse && lookY) v -= delta.Y * sensitivity;
            if (pad >= 0)
            {
                float p = d.AxisValue(pad);
                if (MathF.Abs(p) >= deadzone) v += p * sign * (lookX || lookY ? Scheme.GamepadLookSpeed : 1f);
            }
            if (lookY && Scheme.InvertLookY) v = -v;
            if (v != 0) frame.SetAxis(name, v);
        }
        foreach (var (name, keys, mouse, pad) in buttons)
        {
            bool held = AnyDown(ControlKind.Key, keys) || AnyDown(ControlKind.GamepadButton, pad);
            foreach (var m in mouse) held |= d.IsDown(ControlKind.Mouse, m) && !(m == leftButton && pressOnInterface);
            if (held) frame.PressButton(name);
        }
    }

    private void SampleUiButtons(InputFrame frame)
    {
        var d = Devices;
        float x = d.AxisValue(padX), y = d.AxisValue(padY);
        // Alt+Enter is the window's fullscreen key.
        bool alt = AnyDown(ControlKind.Key, altKeys);
        foreach (var (name, keys, pad) in uiButtons)
        {
            if (alt && name == UiButtons.Submit) continue;
            bool stick = name switch
            {
                UiButtons.Up => y < -UiButtons.StickPush,
                UiButtons.Down => y > UiButtons.StickPush,
                UiButtons.Left => x < -UiButtons.StickPush,
                UiButtons.Right => x > UiButtons.StickPush,
                _ => false,
            };
            if (stick || AnyDown(ControlKind.Key, keys) || AnyDown(ControlKind.GamepadButton, pad)) frame.PressButton(name);
        }
    }

    /// <summary>Changes the look settings (speeds, invert, hold-to-look) and writes them at once.</summary>
    public void ChangeLook(Action<ControlScheme> change)
    {
        var scheme = Scheme.Clone();
        change(scheme);
        scheme.MouseSensitivity = Math.Clamp(scheme.MouseSensitivity, ControlScheme.MinMouseSensitivity, ControlScheme.MaxMouseSensitivity);
        scheme.GamepadLookSpeed = Math.Clamp(scheme.GamepadLookSpeed, ControlScheme.MinGamepadLookSpeed, ControlScheme.MaxGamepadLookSpeed);
        Commit(scheme);
    }

    private bool AnyDown(ControlKind kind, int[] codes)
    {
        foreach (var c in codes) if (Devices.IsDown(kind, c)) return true;
        return false;
    }

    private void Compile()
    {
        int[] Codes(System.Collections.Generic.List<string> names, ControlKind kind) => names.ConvertAll(n => Devices.Code(kind, n)).FindAll(c => c >= 0).ToArray();
        axes = Scheme.Axes.ConvertAll(a => (a.Name, Codes(a.Positive, ControlKind.Key), Codes(a.Negative, ControlKind.Key),
            a.GamepadAxis is { } g ? Devices.Code(ControlKind.GamepadAxis, g) : -1, a.InvertGamepad ? -1f : 1f)).ToArray();
        buttons = Scheme.Buttons.ConvertAll(b => (b.Name, Codes(b.Keys, ControlKind.Key), Codes(b.Mouse, ControlKind.Mouse), Codes(b.Gamepad, ControlKind.GamepadButton))).ToArray();
    }

    /// <summary>Puts a changed scheme in use and writes it to <c>controls.json</c> at once.</summary>
    private void Commit(ControlScheme scheme)
    {
        Scheme = scheme;
        Compile();
        Version++;
        if (dataDirectory.Length > 0 && !ControlsFile.TrySave(dataDirectory, scheme)) log(MechShift.Engine.Diagnostics.LogLevel.Error, $"Controls: could not write {ControlsFile.FileName} in {dataDirectory}; the change holds until the game closes.");
    }

    /// <summary>Puts the default controls back and writes them.</summary>
    public void ResetToDefaults()
    {
        var scheme = Controls.Defaults();
        // The look settings have rows of their own on the game page; the keys' reset leaves them be.
        (scheme.MouseSensitivity, scheme.GamepadLookSpeed, scheme.InvertLookY, scheme.HoldToLook)
            = (Scheme.MouseSensitivity, Scheme.GamepadLookSpeed, Scheme.InvertLookY, Scheme.HoldToLook);
        Commit(scheme);
    }
}
