using MechShift.Engine.Input;
using MechShift.Engine.Options;
using MechShift.Engine.Raylib.Input;
using Raylib_cs;

namespace MechShift.Desktop;

using Raylib = Raylib_cs.Raylib;

/// <summary>Keeps the window as the display options say: fullscreen (F11 or Alt+Enter anywhere), vsync, frame cap, and the windowed size kept for the next run.</summary>
internal sealed class WindowOptions
{
    // Dragging a window edge resizes it every frame: the size is written once it has settled.
    private const double SizeSettleSeconds = 0.5;
    private readonly PlayerOptions options;
    private int appliedVersion = -1;
    private bool fullscreen, vsync;
    private int frameCap = -1;
    private int sizeWidth, sizeHeight;
    private bool altBefore;
    private int windowedWidth, windowedHeight;
    private System.Numerics.Vector2 windowedAt;
    private int lastWidth, lastHeight;
    private double resizedAt = -1;

    private readonly System.Action<string> log;

    /// <param name="log">Receives a line when the window goes fullscreen or back.</param>
    private readonly RaylibDevices devices;

    /// <param name="devices">Polled before this each frame; it sees key taps shorter than a frame.</param>
    public WindowOptions(PlayerOptions options, RaylibDevices devices, System.Action<string> log)
    {
        this.options = options;
        this.devices = devices;
        this.log = log;
        lastWidth = Raylib.GetScreenWidth();
        lastHeight = Raylib.GetScreenHeight();
        vsync = Raylib.IsWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Handles the fullscreen keys, applies changed options and notes a new window size; call once per frame.</summary>
    public void Update(double realTime)
    {
        bool altNow = devices.IsDown(ControlKind.Key, (int)KeyboardKey.LeftAlt) || devices.IsDown(ControlKind.Key, (int)KeyboardKey.RightAlt);
        // A quick Alt+Enter can come over two frames: Alt in one, Enter and both releases in the next.
        bool alt = altNow || altBefore;
        altBefore = altNow;
        if (devices.WasPressed(KeyboardKey.F11) || (alt && (devices.WasPressed(KeyboardKey.Enter) || devices.WasPressed(KeyboardKey.KpEnter))))
        {
            bool next = !options.Display.Fullscreen;
            options.Change(o => o.Display.Fullscreen = next);
        }
        if (options.Version != appliedVersion) Apply();
        NoteSize(realTime);
    }

    private void Apply()
    {
        appliedVersion = options.Version;
        var d = options.Display;
        if (d.Fullscreen != fullscreen)
        {
            fullscreen = d.Fullscreen;
            if (fullscreen) (windowedWidth, windowedHeight, windowedAt) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowPosition());
            // Borderless on the monitor: no video mode switch.
            Raylib.ToggleBorderlessWindowed();
            if (!fullscreen)
            {
                // Without a window manager the old size is not always given back: ask for it.
                Raylib.SetWindowSize(windowedWidth, windowedHeight);
                Raylib.SetWindowPosition((int)windowedAt.X, (int)windowedAt.Y);
            }
            log(fullscreen ? "Window: fullscreen." : $"Window: windowed, {windowedWidth}x{windowedHeight}.");
        }
        if ((d.WindowWidth, d.WindowHeight) != (sizeWidth, sizeHeight))
        {
            bool first = sizeWidth == 0;
            (sizeWidth, sizeHeight) = (d.WindowWidth, d.WindowHeight);
            // A size chosen on the options screen; the window already has it after a drag or at start.
            if (!first && !fullscreen && (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) != (sizeWidth, sizeHeight))
            {
                Raylib.SetWindowSize(sizeWidth, sizeHeight);
                (lastWidth, lastHeight) = (sizeWidth, sizeHeight);
            }
        }
        if (d.VSync != vsync)
        {
            vsync = d.VSync;
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (d.FrameCap != frameCap)
        {
            frameCap = d.FrameCap;
            Raylib.SetTargetFPS(frameCap);
        }
    }

    private void NoteSize(double realTime)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (fullscreen || Raylib.IsWindowMaximized())
        {
            (lastWidth, lastHeight, resizedAt) = (w, h, -1);
            return;
        }
        if (w != lastWidth || h != lastHeight)
        {
            (lastWidth, lastHeight) = (w, h);
            resizedAt = realTime;
        }
        if (resizedAt >= 0 && realTime - resizedAt >= SizeSettleSeconds) Keep();
    }

    /// <summary>Writes a new windowed size now; the app calls it on quit too.</summary>
    public void Keep()
    {
        if (resizedAt < 0) return;
        resizedAt = -1;
        int w = lastWidth, h = lastHeight;
        if (w == options.Stored.Display.WindowWidth && h == options.Stored.Display.WindowHeight) return;
        options.Change(o => (o.Display.WindowWidth, o.Display.WindowHeight) = (w, h));
    }
}
