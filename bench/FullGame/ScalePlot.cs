using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Raylib_cs;

namespace MechShift.Bench.FullGame;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Draws the scale curve into a PNG with raylib's image functions: frame time against the number of cars (left) and
/// of droids (right), windowed and headless. Needs the window open, for raylib's default font.
/// </summary>
internal static class ScalePlot
{
    /// <summary>One measured point: how many of the varied objects were asked for, the medians in milliseconds, and how many were out in each run.</summary>
    public readonly record struct Point(int Count, double Windowed, double Headless, (int windowed, int headless) Out);

    private const int Width = 1000, Height = 460, Margin = 60, Gap = 60;
    private static readonly Color WindowedColor = new(40, 90, 200, 255), HeadlessColor = new(230, 120, 30, 255), Grid = new(220, 220, 220, 255);

    public static void Save(string path, string title, IReadOnlyList<Point> cars, IReadOnlyList<Point> droids)
    {
        var image = Raylib.GenImageColor(Width, Height, Color.White);
        double top = Math.Max(1, cars.Concat(droids).Max(p => Math.Max(p.Windowed, p.Headless)) * 1.15);
        int panel = (Width - 2 * Margin - Gap) / 2;
        Panel(ref image, Margin, panel, top, "traffic cars", cars);
        Panel(ref image, Margin + panel + Gap, panel, top, "droids", droids);
        Raylib.ImageDrawText(ref image, title, Margin, 12, 16, Color.Black);
        // The key sits under the title, clear of it and of the axis names.
        Raylib.ImageDrawRectangle(ref image, Width - 260, 36, 12, 12, WindowedColor);
        Raylib.ImageDrawText(ref image, "windowed", Width - 242, 36, 14, Color.Black);
        Raylib.ImageDrawRectangle(ref image, Width - 140, 36, 12, 12, HeadlessColor);
        Raylib.ImageDrawText(ref image, "headless", Width - 122, 36, 14, Color.Black);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private static void Panel(ref Image image, int left, int width, double top, string axis, IReadOnlyList<Point> points)
    {
        int bottom = Height - Margin, height = Height - 2 * Margin;
        int most = Math.Max(1, points.Max(p => p.Count));
        Vector2 At(int count, double ms) => new(left + width * count / (float)most, bottom - (float)(height * ms / top));
        for (int k = 0; k <= 4; k++)
        {
            double ms = top * k / 4;
            int y = (int)At(0, ms).Y;
            Raylib.ImageDrawLine(ref image, left, y, left + width, y, Grid);
            Raylib.ImageDrawText(ref image, $"{ms:F1}", left - 44, y - 6, 12, Color.DarkGray);
        }
        Raylib.ImageDrawLine(ref image, left, bottom, left + width, bottom, Color.Black);
        Raylib.ImageDrawLine(ref image, left, bottom, left, Margin, Color.Black);
        Raylib.ImageDrawText(ref image, "ms / frame", left - 44, Margin - 22, 12, Color.DarkGray);
        Raylib.ImageDrawText(ref image, axis, left + width / 2 - 40, bottom + 30, 16, Color.Black);
        foreach (var p in points)
            Raylib.ImageDrawText(ref image, p.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), (int)At(p.Count, 0).X - 8, bottom + 8, 12, Color.DarkGray);
        Series(ref image, points.Select(p => At(p.Count, p.Windowed)).ToList(), WindowedColor);
        Series(ref image, points.Select(p => At(p.Count, p.Headless)).ToList(), HeadlessColor);
        // Headless frames are a few percent of windowed ones, too small to read off the axis: each says its figure.
        foreach (var p in points)
        {
            var at = At(p.Count, p.Headless);
            Raylib.ImageDrawText(ref image, p.Headless.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), (int)at.X - 10, (int)at.Y - 22, 12, HeadlessColor);
        }
    }

    private static void Series(ref Image image, List<Vector2> at, Color color)
    {
        for (int i = 0; i + 1 < at.Count; i++) Raylib.ImageDrawLineEx(ref image, at[i], at[i + 1], 3, color);
        foreach (var p in at) Raylib.ImageDrawCircleV(ref image, p, 5, color);
    }
}
