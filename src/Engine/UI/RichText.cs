/*
 * Turns marked-up text into runs of one colour and weight each. Parse scans the text once,
 * gathering plain characters in a buffer; TryApply recognises a tag, flushes the buffer as a run
 * in the style held so far, and then changes the colour stack or the bold count. Strip joins the
 * text of the same runs.
 */
using System.Collections.Generic;
using System.Text;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.UI;

/// <summary>Splits text with &lt;color=…&gt;, &lt;b&gt; and &lt;i&gt; markup into runs; unknown or broken tags stay as text.</summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, Color baseColor, bool baseBold)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        // A count lets bold tags nest; a bold base starts at 1, so a lone /b turns it off.
        int bold = baseBold ? 1 : 0;
        var sb = new StringBuilder();
        Color Current() => colors.Count > 0 ? colors.Peek() : baseColor;
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), Current(), bold > 0));
            sb.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryApply(tag, colors, ref bold, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A rejected tag gives up only its opening bracket, and scanning resumes one character
            // on, so a valid tag after a stray bracket still works.
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text, Color.white, false)) sb.Append(r.Text);
        return sb.ToString();
    }

    private static bool TryApply(string tag, Stack<Color> colors, ref int bold, System.Action flush)
    {
        string lower = tag.ToLowerInvariant();
        if (lower.StartsWith("color="))
        {
            if (!Color.TryParse(tag[6..], out var c)) return false;
            flush();
            colors.Push(c);
            return true;
        }
        switch (lower)
        {
            case "/color": flush(); if (colors.Count > 0) colors.Pop(); return true;
            case "b": flush(); bold++; return true;
            case "/b": flush(); if (bold > 0) bold--; return true;
            // Slant tags are dropped without a flush, so they don't split a run.
            case "i": case "/i": return true;
            default: return false;
        }
    }
}
