namespace MechShift.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>The weight and slant of text.</summary>
public enum FontStyle
{
    Normal, Bold, Italic, BoldAndItalic,
}
