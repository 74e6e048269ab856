using System.Collections.Generic;

namespace MechShift.Engine.UI;

/// <summary>Interface text, optionally with rich-text colour runs.</summary>
public sealed class Text : Graphic
{
    private string value = "";
    private List<TextRun>? runs;
    private RunsKey runsKey;

    public int fontSize = 24;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public FontStyle fontStyle = FontStyle.Normal;
    public bool richText = true;
    /// <summary>Shrinks the size, down to half, until the text fits its rectangle.</summary>
    public bool bestFit;
    /// <summary>Draws a dark outline for legibility over the 3D view.</summary>
    public bool outline;

    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>The text split into coloured runs (one run when rich text is off).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            var key = new RunsKey(value, color, fontStyle, richText);
            if (runs is null || runsKey != key)
            {
                bool bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
                runs = richText ? RichText.Parse(value, color, bold) : new List<TextRun> { new(value, color, bold) };
                runsKey = key;
            }
            return runs;
        }
    }

    private readonly record struct RunsKey(string Text, Mathematics.Color Color, FontStyle Style, bool Rich);
}
