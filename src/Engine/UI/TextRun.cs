using MechShift.Engine.Mathematics;

namespace MechShift.Engine.UI;

/// <summary>A stretch of text in one colour and weight, as rich-text markup splits it.</summary>
public readonly record struct TextRun(string Text, Color Color, bool Bold);
