using MechShift.Engine.Options;
using Raylib_cs;

namespace MechShift.Engine.Raylib.App;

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
    private int lastWidth, lastHeight;
    private double resizedAt = -1;

    public WindowOptions(PlayerOptions options)
    {
        this.options = options;
        lastWidth = Raylib.GetScreenWidth();
        lastHeight = Raylib.GetScreenHeight();
        vsync = Raylib.IsWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Handles the fullscreen keys, applies changed options and notes a new window size; call once per frame.</summary>
    public void Update(double realTime)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            options.Change(o => o.Display.Fullscreen = !options.Display.Fullscreen);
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
            // Borderless on the monitor: no mode switch, and the windowed size and place come back after.
            Raylib.ToggleBorderlessWindowed();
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
