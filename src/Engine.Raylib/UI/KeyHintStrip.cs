using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Input;
using Raylib_cs;

namespace MechShift.Engine.Raylib.UI;

using Raylib = Raylib_cs.Raylib;

/// <summary>A thin strip along the bottom edge listing the controls, built from the bindings in use.</summary>
/// <remarks>
/// It lists what the game says works at the moment (<see cref="ControlHints"/>), or the game's own list when it says
/// nothing, and stays away from screens that show their own keys. It follows the bindings and shows gamepad glyphs while the gamepad is the device last used. It shows for
/// a while after each scene starts and each time the game's list changes, then fades so it does not cover the game's
/// own interface; F1 shows or hides it for good.
/// </remarks>
public sealed class KeyHintStrip
{
    private readonly FontSet fonts;
    private IReadOnlyList<(string Keys, string Action)> hints = System.Array.Empty<(string, string)>();

    public KeyHintStrip(FontSet fonts) => this.fonts = fonts;

    /// <summary>Rebuilds the hints when the bindings or the game's list change, or the player picks up the other device.</summary>
    private void Refresh(InputBindings bindings, ControlHints said)
    {
        var device = bindings.Devices.LastUsed;
        if (bindings.Version == builtVersion && device == builtDevice && said.Version == builtHints) return;
        (builtVersion, builtDevice, builtHints) = (bindings.Version, device, said.Version);
        hints = KeyHintLines.For(bindings, said, device);
    }

    private const double ShowSeconds = 12, FadeSeconds = 1.5;
    private string scene = "";
    private double shownSince;
    private int shownHints;
    private bool? pinned;
    private int builtVersion = -1, builtHints = -1;
    private bool f1Before;
    private InputDevice builtDevice;

    /// <summary>Draws the strip; call last in the frame.</summary>
    public void Draw(EngineWorld world)
    {
        if (world.Bindings is not { } bindings || world.Input.Hints.Hidden) return;
        int said = world.Input.Hints.Version;
        Refresh(bindings, world.Input.Hints);
        double now = world.Time.realtimeAsDouble;
        if (world.ActiveSceneName != scene || said != shownHints)
        {
            (scene, shownHints) = (world.ActiveSceneName, said);
            shownSince = now;
        }
        // Through the devices, which also see a tap shorter than a frame.
        bool f1 = bindings.Devices.IsDown(ControlKind.Key, bindings.Devices.Code(ControlKind.Key, "F1"));
        if (f1 && !f1Before) pinned = !(pinned ?? (now - shownSince < ShowSeconds));
        f1Before = f1;
        float alpha = pinned is { } p ? (p ? 1f : 0f) : (float)System.Math.Clamp((ShowSeconds + FadeSeconds - (now - shownSince)) / FadeSeconds, 0, 1);
        if (alpha <= 0) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float size = System.Math.Clamp(h / 720f * 13f, 11f, 20f), pad = size * 0.3f, bar = size + pad * 2;
        Color Fade(byte r, byte g, byte b, byte a) => new(r, g, b, (byte)(a * alpha));
        Raylib.DrawRectangleRec(new Rectangle(0, h - bar, w, bar), Fade(0, 0, 0, 130));
        var keyFont = fonts.For(size, true);
        var textFont = fonts.For(size, false);
        float x = pad * 2, y = h - bar + pad;
        foreach (var (keys, action) in hints)
        {
            float kw = Raylib.MeasureTextEx(keyFont, keys, size, 0).X;
            float aw = Raylib.MeasureTextEx(textFont, action, size, 0).X;
            if (x + kw + aw + pad > w) break;
            Raylib.DrawRectangleRounded(new Rectangle(x - pad * 0.5f, y - pad * 0.25f, kw + pad, size + pad * 0.5f), 0.3f, 4, Fade(255, 255, 255, 40));
            Raylib.DrawTextEx(keyFont, keys, new Vector2(x, y), size, 0, Fade(255, 214, 90, 255));
            x += kw + pad;
            Raylib.DrawTextEx(textFont, action, new Vector2(x, y), size, 0, Fade(235, 235, 235, 255));
            x += aw + pad * 3;
        }
    }
}
