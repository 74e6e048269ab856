namespace MechShift.Game.platform.droids;

/// <summary>What a droid's behaviours write each frame; the motor turns it into motion of the droid's body.</summary>
public interface IMovementMotor
{
    /// <summary>Where to go: a direction scaled by the wanted fraction of full speed; zero stands still.</summary>
    Vector3 movementDirection { get; set; }
    Vector3 movementTarget { get; set; }
    /// <summary>Which way to face; zero keeps the current heading.</summary>
    Vector3 facingDirection { get; set; }
}
