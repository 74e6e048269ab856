namespace MechShift.Game.platform.combat;

/// <summary>
/// How every hitter finds the receivers of a hit object: three look-ups (ancestors, descendants, the object
/// itself), each of which takes the full damage. A receiver on the hit object itself is therefore hit three
/// times; the game's damage balance is tuned for that.
/// </summary>
public static class DamageReceivers
{
    /// <summary>Hands a weapon's pack to every receiver the look-ups find; a "Player"-tagged target is then refreshed.</summary>
    public static void Deliver(GameObject hit, DamagePack pack)
    {
        var found = lookUp(hit, out int n);
        for (int i = 0; i < n; i++) found[i]!.ApplyDamage(pack);
        if (n > 0 && hit.CompareTag("Player")) found[n - 1]!.RefreshHealth();
        Array.Clear(found);
    }

    /// <summary>Hands an enemy projectile's damage to a "Player"-tagged target, then evens out its forms' health.</summary>
    public static void DeliverToPlayer(GameObject hit, int damage)
    {
        if (!hit.CompareTag("Player")) return;
        var found = lookUp(hit, out int n);
        for (int i = 0; i < n; i++) found[i]!.ApplyDamage(damage);
        Array.Clear(found);
        hit.GetComponent<ISharedHealth>()?.EvenOut();
    }

    // Hits come many a second in a fight, so the look-ups fill a buffer instead of an enumerator.
    [ThreadStatic] private static IDamageable?[]? buffer;

    private static IDamageable?[] lookUp(GameObject hit, out int n)
    {
        var found = buffer ??= new IDamageable?[3];
        n = 0;
        if (hit.GetComponentInParent<IDamageable>() is { } up) found[n++] = up;
        if (hit.GetComponentInChildren<IDamageable>() is { } down) found[n++] = down;
        if (hit.GetComponent<IDamageable>() is { } self) found[n++] = self;
        return found;
    }
}
