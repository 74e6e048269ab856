using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Raylib_cs;

namespace MechShift.Engine.Raylib.UI;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The interface fonts, regular and bold, each at a small and a large size: the files the app brings when they are
/// there, else the system's sans-serif found through fontconfig (not on Windows), else raylib's built-in font.
/// </summary>
/// <remarks>Glyphs cover Latin-1 plus a few signs. <see cref="Source"/> says which fonts were used.</remarks>
public sealed class FontSet : IDisposable
{
    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96))
        .Concat(new[] { 0x2014, 0x2013, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605 }).ToArray();

    private static readonly int[] AtlasSizes = { 22, 56 };

    private readonly List<Font> owned = new();
    private readonly Font[] regular = new Font[AtlasSizes.Length];
    private readonly Font[] bold = new Font[AtlasSizes.Length];

    /// <param name="log">Receives the one line about a missing font.</param>
    /// <param name="bundledRegular">The regular font file the app brings; the bold one lies beside it as <paramref name="bundledBold"/>.</param>
    public FontSet(Action<string> log, string? bundledRegular = null, string? bundledBold = null)
    {
        string? regularFile, boldFile;
        if (bundledRegular is not null && File.Exists(bundledRegular))
        {
            (regularFile, boldFile) = (bundledRegular, bundledBold is not null && File.Exists(bundledBold) ? bundledBold : bundledRegular);
            Source = "the bundled font " + regularFile;
        }
        else
        {
            regularFile = OperatingSystem.IsWindows() ? null : Find("sans-serif");
            boldFile = OperatingSystem.IsWindows() ? null : Find("sans-serif:bold") ?? regularFile;
            Source = "the system font " + regularFile + " (through fontconfig)";
        }
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            regular[i] = Load(regularFile, AtlasSizes[i]);
            bold[i] = Load(boldFile, AtlasSizes[i]);
        }
        IsFallback = regular[0].Texture.Id == Raylib.GetFontDefault().Texture.Id;
        if (IsFallback)
        {
            Source = "raylib's built-in font";
            log("No TrueType font came with the game or through fontconfig (fc-match sans-serif); using raylib's built-in font.");
        }
    }

    /// <summary>True when the built-in font stands in for a TrueType font.</summary>
    public bool IsFallback { get; }

    /// <summary>Which fonts are used, for the log.</summary>
    public string Source { get; }

    /// <summary>The font whose atlas suits text drawn <paramref name="pixelSize"/> high.</summary>
    public Font For(float pixelSize, bool isBold)
    {
        var set = isBold ? bold : regular;
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (pixelSize <= AtlasSizes[i] * 1.15f) return set[i];
        return set[^1];
    }

    private Font Load(string? file, int size)
    {
        if (file is null) return Raylib.GetFontDefault();
        var f = Raylib.LoadFontEx(file, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(f) || f.GlyphCount == 0) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        owned.Add(f);
        return f;
    }

    /// <summary>The font file fontconfig picks for a pattern, or null.</summary>
    private static string? Find(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            bool ttf = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return ttf && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var f in owned) Raylib.UnloadFont(f);
        owned.Clear();
    }
}
