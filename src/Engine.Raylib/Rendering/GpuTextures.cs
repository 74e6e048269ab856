/*
 * Keeps one GPU entry per engine texture and brings it up to date when a draw asks for it. Get
 * sends a plain texture to Upload, which compares version numbers to decide whether texels must be
 * sent, and a render texture to Target, which creates its framebuffer once. Both finish in
 * ApplySampling, so a changed filter or wrap mode takes effect without a new upload. Sweep and
 * Dispose free entries through Unload, which needs the GL context still open.
 */
using System;
using Raylib_cs;
using EngineRenderTexture = MechShift.Engine.Rendering.RenderTexture;
using EngineTexture = MechShift.Engine.Rendering.Texture;
using EngineTexture2D = MechShift.Engine.Rendering.Texture2D;
using FilterMode = MechShift.Engine.Rendering.FilterMode;
using TextureWrapMode = MechShift.Engine.Rendering.TextureWrapMode;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>Uploads engine textures on first use and after <c>Apply</c>, and owns the render targets of cameras.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        /// <summary>
        /// When true, Texture is only the colour attachment of Target, so both are freed through
        /// Target.
        /// </summary>
        public bool IsTarget;
        public int Version = -1;
        /// <summary>
        /// Starts at -1 to differ from the asset's filter, so the first ApplySampling does set the
        /// sampling.
        /// </summary>
        public FilterMode Filter = (FilterMode)(-1);
        public TextureWrapMode Wrap;
    }

    private readonly GpuEntries<EngineTexture, Entry> entries = new(static t => t.backendHandle, static (t, h) => t.backendHandle = h);
    private Texture2D white;

    /// <summary>A 1×1 white texture for untextured surfaces.</summary>
    public Texture2D White
    {
        get
        {
            // Id 0 means not made yet, or released by Dispose.
            if (white.Id == 0)
            {
                var img = Raylib.GenImageColor(1, 1, Color.White);
                white = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
            }
            return white;
        }
    }

    /// <summary>The GPU texture to sample; render textures come back stored bottom-up (<paramref name="bottomUp"/>).</summary>
    public Texture2D Get(EngineTexture? texture, out bool bottomUp)
    {
        bottomUp = false;
        switch (texture)
        {
            case EngineTexture2D t2: return Upload(t2);
            case EngineRenderTexture rt: bottomUp = true; return Target(rt).Texture;
            default: return White;
        }
    }

    /// <summary>The render target behind an engine render texture, made on first use.</summary>
    public RenderTexture2D Target(EngineRenderTexture rt)
    {
        var e = entries.Of(rt);
        if (!e.IsTarget)
        {
            e.Target = Raylib.LoadRenderTexture(rt.width, rt.height);
            e.Texture = e.Target.Texture;
            e.IsTarget = true;
        }
        ApplySampling(e, rt);
        return e.Target;
    }

    private Texture2D Upload(EngineTexture2D t)
    {
        var e = entries.Of(t);
        if (e.Version != t.Version)
        {
            fixed (Mathematics.Color32* p = t.Pixels)
            {
                // The first upload creates the texture; later ones overwrite its texels in place,
                // at the size it was created with.
                if (e.Texture.Id == 0)
                {
                    // The image borrows the pinned pixel array, so it must not be passed to
                    // UnloadImage.
                    var img = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    e.Texture = Raylib.LoadTextureFromImage(img);
                }
                else Raylib.UpdateTexture(e.Texture, p);
            }
            if (t.filterMode == FilterMode.Trilinear) Raylib.GenTextureMipmaps(ref e.Texture);
            e.Version = t.Version;
            // Forgets the applied filter so that ApplySampling sets it again for the new texture
            // or its new mipmaps.
            e.Filter = (FilterMode)(-1);
        }
        ApplySampling(e, t);
        return e.Texture;
    }

    private static void ApplySampling(Entry e, EngineTexture t)
    {
        if (e.Filter == t.filterMode && e.Wrap == t.wrapMode) return;
        e.Filter = t.filterMode;
        e.Wrap = t.wrapMode;
        // Trilinear needs mipmaps, so a texture with a single level, such as a render target, gets
        // bilinear instead.
        var filter = t.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear when e.Texture.Mipmaps > 1 => TextureFilter.Anisotropic8X,
            _ => TextureFilter.Bilinear,
        };
        Raylib.SetTextureFilter(e.Texture, filter);
        Raylib.SetTextureWrap(e.Texture, t.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    /// <summary>Frees the uploads of textures that no longer exist.</summary>
    public void Sweep() => entries.Sweep(Unload);

    private static void Unload(Entry e)
    {
        // An entry that is no target and has texture id 0 was never uploaded and holds nothing to
        // free.
        if (e.IsTarget) Raylib.UnloadRenderTexture(e.Target);
        else if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
    }

    public void Dispose()
    {
        entries.Clear(Unload);
        if (white.Id != 0) Raylib.UnloadTexture(white);
        white = default;
    }
}
