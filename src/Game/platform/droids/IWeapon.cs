namespace MechShift.Game.platform.droids;

/// <summary>A droid's weapon: range checks, aiming, cooldown and shooting are its own.</summary>
public interface IWeapon
{
    float fov { get; }
    float rangeMin { get; }
    float rangeMax { get; }
    bool CanFire();
    bool IsInRange(Transform? target);
    void Fire();
    void Seek(Transform? target);
}
