using MechShift.Engine.Core;

namespace MechShift.Engine.Animation;

/// <summary>Plays named states driven by float, bool and trigger parameters.</summary>
public sealed class Animator : Behaviour
{
}
