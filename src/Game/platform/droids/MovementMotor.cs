namespace MechShift.Game.platform.droids;

/// <summary>The base of every droid motor: holds the directions the behaviours write.</summary>
public abstract class MovementMotor : MonoBehaviour, IMovementMotor
{
    public Vector3 movementDirection { get; set; }
    public Vector3 movementTarget { get; set; }
    public Vector3 facingDirection { get; set; }
}
