/*
 * Holds the four tints from which Selectable.CurrentTint picks one by the control's state.
 */
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.UI;

/// <summary>The tints of a control in its states.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    /// <summary>
    /// Each read builds a new value, so a control can alter its copy alone.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.92f, 0.92f, 0.92f),
        pressedColor = new Color(0.72f, 0.72f, 0.72f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };
}
