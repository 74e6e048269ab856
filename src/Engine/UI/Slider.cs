using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Events;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.UI;

/// <summary>A value between a minimum and a maximum, shown as a filled bar and dragged with the pointer.</summary>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float current;

    public bool wholeNumbers;
    /// <summary>The bar that grows with the value, stretched from the left.</summary>
    public RectTransform? fillRect;
    /// <summary>The knob that moves with the value.</summary>
    public RectTransform? handleRect;
    public GameEvent<float> onValueChanged = new();

    public float minValue { get => min; set { min = value; Set(current, true); } }
    public float maxValue { get => max; set { max = value; Set(current, true); } }

    /// <summary>The value, kept between the minimum and the maximum; a change fires <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value from 0 at the minimum to 1 at the maximum.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : (current - min) / (max - min);
        set => this.value = min + (max - min) * Mathf.Clamp01(value);
    }

    /// <summary>Sets the value without firing the change event.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) return;
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == current) { UpdateVisuals(); return; }
        current = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }

    /// <summary>Left and right move the value by a tenth of the range (one for whole numbers).</summary>
    internal override bool Adjust(int direction)
    {
        float step = wholeNumbers ? 1f : (max - min) / 10f;
        // On the steps' grid, so a few presses from the top read 80%, not 79.99999%.
        value = step == 0f ? current : min + MathF.Round((current - min) / step + direction) * step;
        return true;
    }

    internal override void PointerDown(RectTransform area, Vector2 canvasPoint) => PointerDrag(area, canvasPoint);

    internal override void PointerDrag(RectTransform area, Vector2 canvasPoint)
    {
        if (!IsInteractable()) return;
        var r = area.GetCanvasRect();
        if (r.width <= 0) return;
        normalizedValue = (canvasPoint.X - r.x) / r.width;
    }
}
