/*
 * Turns coloured text runs into pieces placed inside a rectangle. Build splits the runs into word,
 * space and break tokens once, wraps them at falling sizes until they fit or the minimum size is
 * reached, then aligns the resulting lines. The outcome stays in Pieces and Size until the next
 * Build replaces both, so callers read them after Build.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.UI;
using Raylib_cs;
using EngineColor = MechShift.Engine.Mathematics.Color;

namespace MechShift.Engine.Raylib.UI;

using Raylib = Raylib_cs.Raylib;

/// <summary>Text broken into lines that fit a width, with every piece placed relative to the rectangle's top left.</summary>
internal sealed class TextLayout
{
    /// <summary>A stretch of one colour and weight at its place.</summary>
    public readonly record struct Piece(string Text, Vector2 Offset, EngineColor Color, bool Bold);

    private readonly record struct Token(string Text, EngineColor Color, bool Bold, bool IsSpace, bool IsBreak);

    private const float LineSpacing = 1.15f;

    public List<Piece> Pieces { get; } = new();

    /// <summary>The pixel size the text ended up at (smaller than asked when best fit shrank it).</summary>
    public float Size { get; private set; }

    /// <summary>Lays runs out in a rectangle of <paramref name="area"/> pixels; best fit shrinks down to half size.</summary>
    public void Build(IReadOnlyList<TextRun> runs, FontSet fonts, float size, Vector2 area, TextAnchor alignment, bool bestFit)
    {
        var tokens = Tokenize(runs);
        // Without best fit the minimum equals the asked size, so the loop below runs once and the
        // text may overflow. With it, size 20 steps through 18.4 and 16.9, ending at 10 at the
        // lowest.
        float min = bestFit ? Math.Max(4f, size * 0.5f) : size;
        var lines = new List<(List<(Token t, float x)> items, float width)>();
        for (float s = size; ; s = Math.Max(min, s * 0.92f))
        {
            Size = s;
            bool fits = Wrap(tokens, fonts, s, area.X, lines);
            fits &= lines.Count * s * LineSpacing <= area.Y + 0.5f;
            if (fits || s <= min) break;
        }
        Pieces.Clear();
        // The total leaves out the gap under the last line, so that gap does not shift centred or
        // bottom-aligned text: two lines at size 20 give 46 - 3 = 43.
        float lineHeight = Size * LineSpacing, total = lines.Count * lineHeight - (LineSpacing - 1f) * Size;
        // The anchor's value is read as row * 3 + column from the top left, so 4 is the centre.
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float y = row switch { 0 => 0, 1 => (area.Y - total) / 2, _ => area.Y - total };
        foreach (var (items, width) in lines)
        {
            float x = col switch { 0 => 0, 1 => (area.X - width) / 2, _ => area.X - width };
            foreach (var (t, tx) in items)
                if (!t.IsSpace) Pieces.Add(new Piece(t.Text, new Vector2(x + tx, y), t.Color, t.Bold));
            y += lineHeight;
        }
    }

    /// <summary>Breaks tokens into lines; false when a single word is wider than the area.</summary>
    private static bool Wrap(List<Token> tokens, FontSet fonts, float size, float width, List<(List<(Token, float)>, float)> lines)
    {
        lines.Clear();
        var line = new List<(Token, float)>();
        float x = 0, lastInk = 0;
        bool fits = true;
        foreach (var t in tokens)
        {
            if (t.IsBreak)
            {
                lines.Add((line, lastInk));
                line = new List<(Token, float)>();
                x = lastInk = 0;
                continue;
            }
            float w = Measure(fonts, t.Text, size, t.Bold);
            if (t.IsSpace)
            {
                // Spaces only move the pen and leave lastInk alone, so trailing ones don't widen
                // the line when it is aligned, and leading ones are dropped.
                if (line.Count > 0) x += w;
                continue;
            }
            // A line's first word is placed whatever its width. Words are not split; an overlong
            // one makes the result false, so Build tries a smaller size if it may.
            if (line.Count > 0 && x + w > width + 0.5f)
            {
                lines.Add((line, lastInk));
                line = new List<(Token, float)>();
                x = 0;
            }
            if (w > width + 0.5f) fits = false;
            line.Add((t, x));
            x += w;
            lastInk = x;
        }
        // The last line has no break token to close it. Empty text therefore still yields one
        // line, of width 0.
        lines.Add((line, lastInk));
        return fits;
    }

    private static float Measure(FontSet fonts, string text, float size, bool bold)
        => Raylib_cs.Raylib.MeasureTextEx(fonts.For(size, bold), text, size, 0).X;

    private static List<Token> Tokenize(IReadOnlyList<TextRun> runs)
    {
        var tokens = new List<Token>();
        foreach (var run in runs)
        {
            var s = run.Text;
            int i = 0;
            while (i < s.Length)
            {
                char c = s[i];
                if (c == '\n') { tokens.Add(new Token("", run.Color, run.Bold, false, true)); i++; continue; }
                // Dropping the carriage return makes a Windows line ending count as one break.
                if (c == '\r') { i++; continue; }
                bool space = c == ' ' || c == '\t';
                int j = i;
                while (j < s.Length && s[j] != '\n' && s[j] != '\r' && (s[j] == ' ' || s[j] == '\t') == space) j++;
                tokens.Add(new Token(s[i..j].Replace('\t', ' '), run.Color, run.Bold, space, false));
                i = j;
            }
        }
        return tokens;
    }
}
