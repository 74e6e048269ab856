using System;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.UI;

/// <summary>A control that can be pointed at and pressed, tinting its target graphic by state.</summary>
public abstract class Selectable : Behaviour
{
    public bool interactable = true;
    /// <summary>The graphic tinted by state; by default the first graphic on this object.</summary>
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>Takes the keyboard and gamepad focus first when a screen shows it (its main action).</summary>
    public bool focusFirst;
    /// <summary>False keeps the keyboard and gamepad focus off it (a strip laid over the game), so it never holds the focus outside a dialog that opens.</summary>
    public bool focusable = true;

    [NonSerialized] internal bool hovered;
    [NonSerialized] internal bool pressed;

    /// <summary>True when the control is on an active object, enabled and interactable.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled;

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !interactable ? colors.disabledColor : pressed ? colors.pressedColor : hovered ? colors.highlightedColor : colors.normalColor;

    public bool IsHovered => hovered;
    public bool IsPressed => pressed;

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        hovered = false;
        pressed = false;
    }

    /// <summary>Left (−1) or right (+1) while focused; true when the control changed its value rather than letting the focus move.</summary>
    internal virtual bool Adjust(int direction) => false;

    /// <summary>A pointer went down on the control.</summary>
    internal virtual void PointerDown(Core.RectTransform area, System.Numerics.Vector2 canvasPoint) { }

    /// <summary>A pressed pointer moved.</summary>
    internal virtual void PointerDrag(Core.RectTransform area, System.Numerics.Vector2 canvasPoint) { }

    /// <summary>The pointer was released over the control.</summary>
    internal virtual void PointerClick() { }

    /// <summary>The control was pressed and released within one frame (a quick tap), after its click.</summary>
    internal virtual void PointerTapped() { }
}
