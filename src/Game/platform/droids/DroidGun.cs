namespace MechShift.Game.platform.droids;

/// <summary>A droid weapon that fires pooled shots (straight bolts or homing missiles) from its muzzle along the line of fire.</summary>
public sealed class DroidGun : DroidWeapon
{
    /// <summary>The shot: a hidden template copied into the pool as needed.</summary>
    public GameObject? shotTemplate;
    /// <summary>Random spread of the line of fire, in degrees.</summary>
    public float spread = 1.5f;

    protected override void Shoot(Vector3 aimPoint)
    {
        if (shotTemplate == null) return;
        var pool = ShotPool.Shared(shotTemplate);
        var from = muzzlePosition;
        var line = aimPoint - from;
        if (line.LengthSquared() < 1e-6f) return;
        var aim = Rotation.LookRotation(Vector3.Normalize(line)) * Rotation.Euler(Random.Range(-spread, spread), Random.Range(-spread, spread), 0f);
        pool.Take(from, aim);
    }
}
