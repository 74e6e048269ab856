using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.UI;

/// <summary>Something an interface draws in its rectangle; it can catch pointer presses.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>Whether pointer presses on this graphic reach the controls of its object and parents.</summary>
    public bool raycastTarget = true;

    public RectTransform? rectTransform => transform as RectTransform;
}
