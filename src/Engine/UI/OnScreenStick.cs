using System;
using System.Numerics;
using MechShift.Engine.Core;

namespace MechShift.Engine.UI;

/// <summary>A virtual thumb stick: dragging inside its rectangle writes two named axes, −1 to 1, and moves its knob.</summary>
/// <remarks>The axes return to 0 when the pointer is released.</remarks>
public sealed class OnScreenStick : Selectable
{
    /// <summary>The input axes it writes; the game names them.</summary>
    public string horizontalAxis = "", verticalAxis = "";
    /// <summary>The knob image that follows the pointer; optional.</summary>
    public RectTransform? knob;
    /// <summary>How far the knob travels, as a fraction of half the stick's size.</summary>
    public float movementRange = 0.8f;
    /// <summary>Deflections below this are read as 0.</summary>
    public float deadZone = 0.1f;

    [NonSerialized] private Vector2 deflection;
    [NonSerialized] private bool writing;

    /// <summary>The current deflection, each axis −1 to 1.</summary>
    public Vector2 Value => deflection;

    internal override void PointerDown(RectTransform area, Vector2 canvasPoint) => PointerDrag(area, canvasPoint);

    internal override void PointerDrag(RectTransform area, Vector2 canvasPoint)
    {
        var r = area.GetCanvasRect();
        var half = r.size * 0.5f;
        if (half.X <= 0 || half.Y <= 0) return;
        var d = (canvasPoint - r.center) / (half * Math.Max(0.05f, movementRange));
        if (d.LengthSquared() > 1) d = Vector2.Normalize(d);
        if (d.Length() < deadZone) d = Vector2.Zero;
        Set(d);
    }

    protected override void Update()
    {
        if (!IsPressed && deflection != Vector2.Zero) Set(Vector2.Zero);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Set(Vector2.Zero);
    }

    private void Set(Vector2 d)
    {
        deflection = d;
        var input = Input.Input.Virtual;
        if (d != Vector2.Zero || writing)
        {
            input.SetAxis(horizontalAxis, d.X);
            input.SetAxis(verticalAxis, d.Y);
        }
        writing = d != Vector2.Zero;
        if (knob is not null && transform is RectTransform self)
        {
            var size = self.Size * 0.5f * movementRange;
            knob.anchoredPosition = d * size;
        }
    }
}
