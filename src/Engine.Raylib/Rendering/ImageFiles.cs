using System.IO;
using MechShift.Engine.Mathematics;
using EngineTexture2D = MechShift.Engine.Rendering.Texture2D;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>Reads image files (PNG and the other formats raylib decodes) into engine textures.</summary>
public static unsafe class ImageFiles
{
    /// <summary>The image's texels, first row at the top, or null when the file is missing or cannot be decoded.</summary>
    public static EngineTexture2D? Load(string path)
    {
        if (!File.Exists(path)) return null;
        var img = Raylib.LoadImage(path);
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return null;
        try
        {
            Raylib.ImageFormat(ref img, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var tex = new EngineTexture2D(img.Width, img.Height, Path.GetFileName(path));
            var src = (byte*)img.Data;
            var dst = tex.Pixels;
            for (int i = 0; i < dst.Length; i++) dst[i] = new Color32(src[i * 4], src[i * 4 + 1], src[i * 4 + 2], src[i * 4 + 3]);
            tex.Apply();
            return tex;
        }
        finally { Raylib.UnloadImage(img); }
    }
}
