/*
 * Turns a world's canvases into raylib draw calls. Draw walks the root canvases of one pass,
 * gathers each one's graphics into a shared list, maps their rectangles to Y-down pixels and hands
 * them to DrawImage or DrawText. Widget text goes through a layout cached per Text, while
 * immediate-mode labels rebuild one scratch layout; both end in DrawLayout. The constructor loads
 * a shader, so raylib's window must already be open, and Dispose must run before that window
 * closes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using MechShift.Engine.Hosting;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.UI;
using Raylib_cs;
using EngineColor = MechShift.Engine.Mathematics.Color;
using EngineRect = MechShift.Engine.Mathematics.Rect;
using Image = MechShift.Engine.UI.Image;
using Text = MechShift.Engine.UI.Text;

namespace MechShift.Engine.Raylib.UI;

using Raylib = Raylib_cs.Raylib;

/// <summary>Draws every canvas of a world over the 3D view: images (plain, sprite, filled), text with rich runs and outline.</summary>
/// <remarks>Canvas units are Y up from the bottom left; each canvas's scale factor turns them into window pixels.</remarks>
internal sealed unsafe class UiDrawer : IDisposable
{
    /// <summary>
    /// A built layout together with the inputs it was built from; DrawText rebuilds it when one of
    /// them differs.
    /// </summary>
    private sealed class CachedText
    {
        public readonly TextLayout Layout = new();
        /// <summary>
        /// Compared by reference, so a run list edited in place would keep its old layout.
        /// </summary>
        public object? Runs;
        public float Size;
        public Vector2 Area;
        public TextAnchor Alignment;
        public bool BestFit;
    }

    private readonly FontSet fonts;
    private readonly GpuTextures textures;
    private readonly Shader radial;
    private readonly int radialFill, radialClockwise, radialRegion;
    private readonly List<Graphic> graphics = new();
    /// <summary>
    /// Keys are held weakly: an entry goes once its Text is collected, so nothing has to be removed
    /// by hand.
    /// </summary>
    private readonly ConditionalWeakTable<Text, CachedText> texts = new();
    private readonly TextLayout scratch = new();

    public UiDrawer(FontSet fonts, GpuTextures textures)
    {
        this.fonts = fonts;
        this.textures = textures;
        // With a null vertex source raylib uses its default vertex shader.
        radial = Raylib.LoadShaderFromMemory((string?)null, ShaderSources.RadialFillFragment);
        radialFill = Raylib.GetShaderLocation(radial, "fill");
        radialClockwise = Raylib.GetShaderLocation(radial, "clockwise");
        radialRegion = Raylib.GetShaderLocation(radial, "region");
    }

    /// <summary>Draws the canvases that go under (or over) the immediate-mode hooks, lowest sorting order first.</summary>
    public void Draw(EngineWorld world, int screenHeight, bool overImmediateGui = false)
    {
        // Nothing is sorted here; the drawing order is the order of this list.
        var canvases = world.Canvases;
        var ring = world.FocusRing;
        var ringCanvas = ring is null ? null : RootCanvas(ring.transform);
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            // Two calls with opposite flags split the root canvases between them, so none is drawn
            // twice.
            if (!canvas.isRootCanvas || canvas.overImmediateGui != overImmediateGui) continue;
            graphics.Clear();
            world.CollectGraphics(canvas, graphics);
            float scale = canvas.scaleFactor;
            foreach (var g in graphics)
            {
                if (g.rectTransform is not { } rt) continue;
                var r = rt.GetCanvasRect();
                // The top edge in canvas units becomes the top in pixels. With a 720-pixel window,
                // scale 2, y 10 and height 30, the top is 720 - 80 = 640 and the height 60,
                // leaving 20 pixels below.
                var screen = new Rectangle(r.x * scale, screenHeight - (r.y + r.height) * scale, r.width * scale, r.height * scale);
                if (screen.Width <= 0 || screen.Height <= 0) continue;
                var tint = TintOf(g);
                var color = g.color * tint;
                // This tests the graphic's own colour, so a transparent Text is skipped whatever
                // colours its runs have.
                if (color.a <= 0.002f) continue;
                switch (g)
                {
                    case Image image: DrawImage(image, screen, color); break;
                    // Text receives the tint alone, because its runs bring their own colours and
                    // DrawLayout multiplies the two.
                    case Text text: DrawText(text, screen, tint, scale); break;
                }
            }
            // Drawn after this canvas's graphics but before later canvases, which can therefore
            // cover it. A null ring gives a null ringCanvas, which never matches.
            if (ReferenceEquals(canvas, ringCanvas)) DrawRing(ring!, screenHeight, scale);
        }
    }

    private static Canvas? RootCanvas(MechShift.Engine.Core.Transform t)
    {
        // Overwritten at each canvas found on the way up, so the outermost one remains; null when
        // there is none, and then no ring is drawn.
        Canvas? root = null;
        for (var at = t; at is not null; at = at.parent)
            if (at.gameObject.GetComponent<Canvas>() is { } c) root = c;
        return root;
    }

    /// <summary>A two-colour frame round the focused control, readable on light and dark buttons alike.</summary>
    private static void DrawRing(Selectable control, int screenHeight, float scale)
    {
        var rt = control.transform as MechShift.Engine.Core.RectTransform ?? control.targetGraphic?.rectTransform;
        if (rt is null) return;
        var r = rt.GetCanvasRect();
        // The minimums keep the frame visible on small windows: scale 0.5 gives 3 and 2 pixels,
        // scale 2 gives 8 and 6.
        float pad = Math.Max(3f, 4f * scale), thick = Math.Max(2f, 3f * scale);
        var box = new Rectangle(r.x * scale - pad, screenHeight - (r.y + r.height) * scale - pad, r.width * scale + 2 * pad, r.height * scale + 2 * pad);
        // Raylib draws the lines inside the given rectangle, so growing it by one thickness puts
        // the dark frame just outside the yellow one.
        Raylib.DrawRectangleLinesEx(new Rectangle(box.X - thick, box.Y - thick, box.Width + 2 * thick, box.Height + 2 * thick), thick, new Color(0, 0, 0, 200));
        Raylib.DrawRectangleLinesEx(box, thick, new Color(255, 214, 64, 255));
    }

    /// <summary>The state tint of the control whose target is this graphic, on its object or its parent.</summary>
    private static EngineColor TintOf(Graphic g)
    {
        var s = g.gameObject.GetComponent<Selectable>();
        // Only one parent is tried. A button's label stays white when the button targets its
        // background instead.
        if (s is null || !ReferenceEquals(s.targetGraphic, g)) s = g.transform.parent?.gameObject.GetComponent<Selectable>();
        return s is not null && ReferenceEquals(s.targetGraphic, g) ? s.CurrentTint : EngineColor.white;
    }

    private void DrawImage(Image image, Rectangle dst, EngineColor color)
    {
        var sprite = image.sprite;
        var tex = textures.Get(sprite?.texture, out bool bottomUp);
        var region = sprite?.rect ?? new EngineRect(0, 0, tex.Width, tex.Height);
        if (image.preserveAspect && sprite is not null && region.height > 0 && dst.Height > 0)
        {
            float aspect = region.width / region.height;
            // Shrinks one side and centres the result. A 200×100 region in a 300×100 box has
            // aspect 2 against 3, so the width becomes 200 and X moves by 50.
            if (dst.Width / dst.Height > aspect) { float w = dst.Height * aspect; dst.X += (dst.Width - w) / 2; dst.Width = w; }
            else { float h = dst.Width / aspect; dst.Y += (dst.Height - h) / 2; dst.Height = h; }
        }
        // The shown part in 0–1 units of the image, top-left origin.
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        bool sweep = false;
        if (image.type == ImageType.Filled)
        {
            float f = image.fillAmount;
            if (f <= 0) return;
            switch (image.fillMethod)
            {
                case FillMethod.Horizontal: if (image.fillOrigin == 0) u1 = f; else u0 = 1 - f; break;
                // V runs downwards, so origin 0 fills from the bottom: 0.25 shows v from 0.75 to
                // 1.
                case FillMethod.Vertical: if (image.fillOrigin == 0) v0 = 1 - f; else v1 = f; break;
                case FillMethod.Radial360: sweep = f < 1; break;
            }
        }
        var part = new Rectangle(dst.X + dst.Width * u0, dst.Y + dst.Height * v0, dst.Width * (u1 - u0), dst.Height * (v1 - v0));
        // Cut by the same fractions as the destination, so a partial fill reveals the picture
        // instead of squeezing it.
        var src = new Rectangle(region.x + region.width * u0, region.y + region.height * v0, region.width * (u1 - u0), region.height * (v1 - v0));
        // Rows are counted from the other end, and the negative height makes raylib flip them. In
        // a 256-high texture, y 0 and height 64 become y 192 and height -64.
        if (bottomUp) src = new Rectangle(src.X, tex.Height - src.Y - src.Height, src.Width, -src.Height);
        var tint = color.ToRl();
        if (sweep)
        {
            Raylib.SetShaderValue(radial, radialFill, image.fillAmount, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(radial, radialClockwise, image.fillClockwise ? 1f : 0f, ShaderUniformDataType.Float);
            var reg = new Vector4(src.X / tex.Width, Math.Min(src.Y, src.Y + src.Height) / tex.Height, src.Width / tex.Width, MathF.Abs(src.Height) / tex.Height);
            if (bottomUp) reg = reg with { Y = 1 - reg.Y - reg.W };
            Raylib.SetShaderValue(radial, radialRegion, reg, ShaderUniformDataType.Vec4);
            Raylib.BeginShaderMode(radial);
            Raylib.DrawTexturePro(tex, src, part, Vector2.Zero, 0, tint);
            // Ending the mode flushes the batch, so the next image's uniforms cannot alter this
            // one.
            Raylib.EndShaderMode();
        }
        else
        {
            // A turned element (a map arrow, a pointer) turns about its centre; the canvas turns counter-clockwise
            // for a positive angle, raylib's screen (Y down) clockwise.
            float turn = TurnOf(image);
            // Raylib places the origin point at the rectangle's X and Y, so the centre is passed
            // with half the size as origin; unturned, the image lands exactly on part.
            var centred = new Rectangle(part.X + part.Width / 2, part.Y + part.Height / 2, part.Width, part.Height);
            var origin = new Vector2(part.Width / 2, part.Height / 2);
            if (sprite is null) Raylib.DrawRectanglePro(centred, origin, -turn, tint);
            else Raylib.DrawTexturePro(tex, src, centred, origin, -turn, tint);
        }
    }

    /// <summary>The element's turn about the screen's axis, in degrees counter-clockwise.</summary>
    private static float TurnOf(Graphic g)
    {
        var q = g.transform.rotation;
        // For a turn about Z, Z and W are the sine and cosine of half the angle, hence the
        // doubling: both 0.707 give 45, then 90 degrees.
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    private void DrawText(Text text, Rectangle dst, EngineColor tint, float scale)
    {
        if (text.text.Length == 0) return;
        var c = texts.GetValue(text, static _ => new CachedText());
        var runs = text.Runs;
        float size = Math.Max(1f, text.fontSize * scale);
        var area = new Vector2(dst.Width, dst.Height);
        // Position, tint and outline are left out because they apply only when drawing, so moving
        // or fading text costs no rebuild. A new entry has Size 0 while size is at least 1, so
        // first use builds.
        if (!ReferenceEquals(c.Runs, runs) || c.Size != size || c.Area != area || c.Alignment != text.alignment || c.BestFit != text.bestFit)
        {
            c.Layout.Build(runs, fonts, size, area, text.alignment, text.bestFit);
            c.Runs = runs;
            c.Size = size;
            c.Area = area;
            c.Alignment = text.alignment;
            c.BestFit = text.bestFit;
        }
        DrawLayout(c.Layout, new Vector2(dst.X, dst.Y), tint, text.outline);
    }

    /// <summary>Draws text laid out for a rectangle of pixels from its top left (immediate-mode labels).</summary>
    public void DrawLabel(string text, Rectangle dst, EngineColor color, float size, TextAnchor alignment, bool outline)
    {
        scratch.Build(new[] { new TextRun(text, color, false) }, fonts, size, new Vector2(dst.Width, dst.Height), alignment, false);
        DrawLayout(scratch, new Vector2(dst.X, dst.Y), EngineColor.white, outline);
    }

    /// <param name="tint">Multiplies each run's colour (the state tint of a control).</param>
    private void DrawLayout(TextLayout layout, Vector2 origin, EngineColor tint, bool outline)
    {
        float size = layout.Size;
        foreach (var p in layout.Pieces)
        {
            var font = fonts.For(size, p.Bold);
            // Whole pixels keep glyphs from blurring between two.
            var pos = new Vector2(MathF.Round(origin.X + p.Offset.X), MathF.Round(origin.Y + p.Offset.Y));
            var col = p.Color * tint;
            if (outline)
            {
                // Four shifted dark copies form the outline: 2 pixels at size 32, never under 1.
                // Their alpha follows the text's, so both fade together.
                float o = Math.Max(1f, size / 16f);
                var shadow = new EngineColor(0, 0, 0, col.a * 0.85f).ToRl();
                Raylib.DrawTextEx(font, p.Text, pos + new Vector2(-o, 0), size, 0, shadow);
                Raylib.DrawTextEx(font, p.Text, pos + new Vector2(o, 0), size, 0, shadow);
                Raylib.DrawTextEx(font, p.Text, pos + new Vector2(0, -o), size, 0, shadow);
                Raylib.DrawTextEx(font, p.Text, pos + new Vector2(0, o), size, 0, shadow);
            }
            // Drawn last, to lie on top of the outline copies.
            Raylib.DrawTextEx(font, p.Text, pos, size, 0, col.ToRl());
        }
    }

    /// <summary>
    /// Releases the shader alone; the fonts and textures were passed in and are not disposed here.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(radial);
}
