using MechShift.Engine.Core;

namespace MechShift.Engine.Physics;

/// <summary>The shape of an object for contacts, triggers and queries.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports enter and exit instead of pushing back.</summary>
    public bool isTrigger;
}
