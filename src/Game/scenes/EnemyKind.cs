namespace MechShift.Game.scenes;

/// <summary>The enemies the gameplay scene can place (see <see cref="EnemyFactory.Create"/>).</summary>
public enum EnemyKind
{
    /// <summary>Drives at the player on wheels and fires laser bolts from close by.</summary>
    Wheeled,
    /// <summary>Floats at the player's height and sprays a rotary gun.</summary>
    Hover,
    /// <summary>Stands still and launches homing missiles.</summary>
    Turret,
    /// <summary>A flying drone that shoots bolts; pays as an enemy drone.</summary>
    Drone,
    /// <summary>A flying dragon that launches missiles; pays as an enemy dragon.</summary>
    Dragon,
    /// <summary>A robot on foot that walks at the player and shoots.</summary>
    Walker,
}
