/*
 * Draws textures and labels straight to the window: textures are resolved through GpuTextures,
 * which uploads them when needed, and labels go to UiDrawer with a fixed size and an upper-left
 * anchor.
 */
using System.Numerics;
using MechShift.Engine.Raylib.UI;
using MechShift.Engine.Rendering;
using MechShift.Engine.UI;
using Raylib_cs;
using EngineColor = MechShift.Engine.Mathematics.Color;
using EngineRect = MechShift.Engine.Mathematics.Rect;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>Immediate-mode drawing for OnGUI hooks, in window pixels from the top left.</summary>
internal sealed class GuiDrawer : IGuiDrawer
{
    private const float LabelSize = 16f;
    private readonly UiDrawer ui;
    private readonly GpuTextures textures;

    public GuiDrawer(UiDrawer ui, GpuTextures textures)
    {
        this.ui = ui;
        this.textures = textures;
    }

    public void DrawTexture(EngineRect screenRect, Texture texture, EngineColor tint)
    {
        var tex = textures.Get(texture, out bool bottomUp);
        // A negative source height makes raylib flip the image, so a render texture stored
        // bottom-up appears upright: one 256 pixels high is read with height -256.
        var src = new Rectangle(0, 0, tex.Width, bottomUp ? -tex.Height : tex.Height);
        Raylib.DrawTexturePro(tex, src, new Rectangle(screenRect.x, screenRect.y, screenRect.width, screenRect.height), Vector2.Zero, 0, tint.ToRl());
    }

    public void Label(EngineRect screenRect, string text, EngineColor color)
        => ui.DrawLabel(text, new Rectangle(screenRect.x, screenRect.y, screenRect.width, screenRect.height), color, LabelSize, TextAnchor.UpperLeft, false);
}
