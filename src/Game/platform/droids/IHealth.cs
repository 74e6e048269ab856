using MechShift.Game.platform.combat;

namespace MechShift.Game.platform.droids;

/// <summary>A droid's health, hurt by damage records from explosions and enemy fire.</summary>
public interface IHealth
{
    bool Dead { get; set; }
    void OnDamage(DamageInfo damage);
}
