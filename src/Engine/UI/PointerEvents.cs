using MechShift.Engine.Core;
using MechShift.Engine.Events;

namespace MechShift.Engine.UI;

/// <summary>Pointer down, up and click events of an interface element, for hold-to-act buttons.</summary>
public sealed class PointerEvents : Behaviour
{
    public GameEvent onPointerDown = new();
    public GameEvent onPointerUp = new();
    public GameEvent onPointerClick = new();

    /// <summary>True between a press on the element and its release.</summary>
    public bool IsHeld { get; internal set; }
}
