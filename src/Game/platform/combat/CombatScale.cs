namespace MechShift.Game.platform.combat;

/// <summary>
/// How hard the running world's enemies are against the normal tuning: how much damage their hit points stand,
/// how often they fire, and how much of a hit's damage reaches the player. Normal (all 1) leaves every value as tuned.
/// </summary>
public readonly record struct CombatScale(float EnemyHealth, float EnemyFireRate, float DamageToPlayer)
{
    private static readonly WorldLocal<Holder> current = new();

    public static readonly CombatScale Normal = new(1f, 1f, 1f);

    /// <summary>The running world's scale; normal until the session sets another.</summary>
    public static CombatScale Current
    {
        get => current.Value?.Scale ?? Normal;
        set => (current.Value ??= new Holder()).Scale = value;
    }

    /// <summary>A hit on an enemy, in its tuned hit points: a tougher enemy loses fewer, but a hit always takes one.</summary>
    public int ToEnemy(int damage) => EnemyHealth == 1f || damage <= 0 ? damage : Math.Max(1, (int)MathF.Round(damage / EnemyHealth));

    /// <summary>A hit on the player, as much of it as reaches the player's health.</summary>
    public int ToPlayer(int damage) => DamageToPlayer == 1f || damage <= 0 ? damage : Math.Max(1, (int)MathF.Round(damage * DamageToPlayer));

    private sealed class Holder
    {
        public CombatScale Scale = Normal;
    }
}
