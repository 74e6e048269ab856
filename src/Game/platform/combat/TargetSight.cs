namespace MechShift.Game.platform.combat;

/// <summary>A droid's perception as its core holds it: the placement of the target it tracks.</summary>
public abstract class TargetSight : MonoBehaviour
{
    public abstract Transform? player { get; set; }
}
