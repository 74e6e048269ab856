using System.Numerics;
using MechShift.Engine.Mathematics;
using MechShift.Engine.UI;

namespace MechShift.Engine.Core;

/// <summary>The transform of an interface element: a rectangle placed by anchors, pivot, size and offset.</summary>
/// <remarks>
/// Units are canvas units (the 1280×720 reference), Y up. The local position is the pivot's position relative
/// to the parent's pivot; the anchored position is the pivot's offset from the anchor reference point and is
/// what is kept when the parent's rectangle changes size.
/// </remarks>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100, 100);
    private Vector2 anchoredPos;

    public Vector2 anchorMin { get => anchorMinValue; set { anchorMinValue = value; Relayout(); } }
    public Vector2 anchorMax { get => anchorMaxValue; set { anchorMaxValue = value; Relayout(); } }
    public Vector2 pivot { get => pivotValue; set { pivotValue = value; Relayout(); } }
    public Vector2 sizeDelta { get => sizeDeltaValue; set { sizeDeltaValue = value; Relayout(); } }

    public Vector2 anchoredPosition
    {
        get => anchoredPos;
        set { anchoredPos = value; Relayout(); }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = gameObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.isRootCanvas) return canvas.Size;
            var parentRect = ParentRect;
            return (anchorMaxValue - anchorMinValue) * new Vector2(parentRect.width, parentRect.height) + sizeDeltaValue;
        }
    }

    /// <summary>Places the element with one call: anchors, pivot, offset and size.</summary>
    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        anchorMinValue = anchorMin;
        anchorMaxValue = anchorMax;
        pivotValue = pivot;
        anchoredPos = anchoredPosition;
        sizeDeltaValue = sizeDelta;
        Relayout();
    }

    /// <summary>Stretches the element over its parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
        => Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2((left - right) / 2, (bottom - top) / 2), new Vector2(-left - right, -bottom - top));

    /// <summary>The element's rectangle in canvas space (Y up), including parent scaling; rotation is ignored.</summary>
    public Rect GetCanvasRect()
    {
        var size = Size * new Vector2(lossyScale.X, lossyScale.Y);
        var p = position;
        return new Rect(p.X - pivotValue.X * size.X, p.Y - pivotValue.Y * size.Y, size.X, size.Y);
    }

    private Rect ParentRect => parent is RectTransform pr ? pr.rect : new Rect(0, 0, 0, 0);

    /// <summary>Recomputes the local position from the anchored position, here and below.</summary>
    internal void Relayout()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.isRootCanvas)
        {
            var s = canvas.Size;
            SetLocalPositionRaw(new Vector3(s.X / 2, s.Y / 2, 0));
        }
        else
        {
            var z = localPosition.Z;
            var p = AnchorReference();
            SetLocalPositionRaw(new Vector3(p.X + anchoredPos.X, p.Y + anchoredPos.Y, z));
        }
        foreach (var c in children)
            if (c is RectTransform rt) rt.Relayout();
    }

    private Vector2 AnchorReference()
    {
        var pr = ParentRect;
        var t = Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue);
        return new Vector2(pr.x + t.X * pr.width, pr.y + t.Y * pr.height);
    }

    private protected override void OnLocalPositionChanged()
    {
        var p = AnchorReference();
        anchoredPos = new Vector2(localPosition.X - p.X, localPosition.Y - p.Y);
    }

    private protected override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays) OnLocalPositionChanged();
        else Relayout();
    }
}
