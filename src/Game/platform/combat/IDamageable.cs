namespace MechShift.Game.platform.combat;

/// <summary>Whatever weapons can hurt, as a weapon sees it: whose side it is on, how it stands, and how it takes a hit.</summary>
public interface IDamageable
{
    Transform transform { get; }

    /// <summary>One of the player's own forms: the player's guns aim past it and leave it unharmed.</summary>
    bool IsPlayerSide { get; }

    bool IsDead { get; }

    int HitPoints { get; }

    /// <summary>A weapon's hit, from whoever dealt it.</summary>
    void ApplyDamage(DamagePack pack);

    /// <summary>Enemy fire that names no dealer.</summary>
    void ApplyDamage(int damage);

    /// <summary>A player's form takes up again the health its forms share.</summary>
    void RefreshHealth();
}
