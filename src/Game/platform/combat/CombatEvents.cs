namespace MechShift.Game.platform.combat;

/// <summary>
/// The running world's combat news: a player's shot struck something that takes damage, the shot killed it, or fire
/// came in at the player. Weapons report; the HUD listens.
/// </summary>
public sealed class CombatEvents
{
    private static readonly WorldLocal<CombatEvents> current = new();

    /// <summary>The running world's events, made on first use.</summary>
    public static CombatEvents World => current.Value ??= new CombatEvents();

    public event Action<IDamageable>? Hit;

    public event Action<IDamageable>? Kill;

    /// <summary>The player was hit by fire from this point.</summary>
    public event Action<Vector3>? IncomingFire;

    public static void ReportHit(IDamageable target, bool killed)
    {
        var events = current.Value;
        if (events == null) return;
        events.Hit?.Invoke(target);
        if (killed) events.Kill?.Invoke(target);
    }

    public static void ReportIncomingFire(Vector3 source) => current.Value?.IncomingFire?.Invoke(source);
}
