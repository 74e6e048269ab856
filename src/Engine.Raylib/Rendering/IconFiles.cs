using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using EngineTexture2D = MechShift.Engine.Rendering.Texture2D;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>An icon drawn by code, as the window's icon, a PNG file or a Windows .ico file.</summary>
public static unsafe class IconFiles
{
    /// <summary>Gives the open window the icon.</summary>
    public static void SetWindowIcon(EngineTexture2D icon)
    {
        var img = ToImage(icon);
        try { Raylib.SetWindowIcon(img); }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>The icon encoded as a PNG file.</summary>
    public static byte[] Png(EngineTexture2D icon)
    {
        var img = ToImage(icon);
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* png = ".png\0"u8) data = Raylib.ExportImageToMemory(img, (sbyte*)png, &size);
            if (data == null || size <= 0) throw new IOException("the icon could not be encoded as PNG");
            try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
            finally { Raylib.MemFree(data); }
        }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>A Windows icon holding each of <paramref name="sizes"/> as a PNG entry (sizes up to 256).</summary>
    public static byte[] Ico(IReadOnlyList<EngineTexture2D> sizes)
    {
        var pngs = new List<byte[]>();
        foreach (var s in sizes) pngs.Add(Png(s));
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);                 // an icon, not a cursor
        w.Write((ushort)pngs.Count);
        int offset = 6 + 16 * pngs.Count;
        for (int i = 0; i < pngs.Count; i++)
        {
            var t = sizes[i];
            if (t.width > 256 || t.height > 256) throw new ArgumentException("icon entries are at most 256 pixels wide", nameof(sizes));
            w.Write((byte)(t.width % 256));  // 0 stands for 256
            w.Write((byte)(t.height % 256));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(pngs[i].Length);
            w.Write(offset);
            offset += pngs[i].Length;
        }
        foreach (var p in pngs) w.Write(p);
        w.Flush();
        return stream.ToArray();
    }

    private static Raylib_cs.Image ToImage(EngineTexture2D icon)
    {
        var img = Raylib.GenImageColor(icon.width, icon.height, Raylib_cs.Color.Blank);
        Raylib.ImageFormat(ref img, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        var dst = new Span<byte>(img.Data, icon.width * icon.height * 4);
        MemoryMarshal.AsBytes(icon.Pixels.AsSpan()).CopyTo(dst);
        return img;
    }
}
