namespace MechShift.Game.platform.combat;

/// <summary>What kind of harm a <see cref="DamageInfo"/> carries.</summary>
public enum DamageType
{
    None = 0,
    Melee = 1,
    Bullet = 2,
    Laser = 3,
    Explosion = 4,
}
