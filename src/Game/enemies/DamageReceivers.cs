namespace MechShift.Game.enemies;

/// <summary>
/// How every hitter finds the receivers of a hit object: three look-ups (ancestors, descendants, the object
/// itself), each of which takes the full damage. A receiver on the hit object itself is therefore hit three
/// times; the game's damage balance is tuned for that.
/// </summary>
public static class DamageReceivers
{
    /// <summary>The receivers found by the three look-ups, in order; the same receiver may appear more than once.</summary>
    public static IEnumerable<DamageManager> Find(GameObject hit)
    {
        if (hit.GetComponentInParent<DamageManager>().Alive() is { } up) yield return up;
        if (hit.GetComponentInChildren<DamageManager>().Alive() is { } down) yield return down;
        if (hit.GetComponent<DamageManager>().Alive() is { } self) yield return self;
    }

    /// <summary>Hands a weapon's pack to every receiver the look-ups find; a "Player"-tagged target is then refreshed.</summary>
    public static void Deliver(GameObject hit, DamagePack pack)
    {
        var found = lookUp(hit, out int n);
        for (int i = 0; i < n; i++) found[i]!.ApplyDamage(pack);
        if (n > 0 && hit.CompareTag("Player")) found[n - 1]!._health();
        Array.Clear(found);
    }

    /// <summary>Hands an enemy projectile's damage to a "Player"-tagged target, then evens out its forms' health.</summary>
    public static void DeliverToPlayer(GameObject hit, int damage)
    {
        if (!hit.CompareTag("Player")) return;
        var found = lookUp(hit, out int n);
        for (int i = 0; i < n; i++) found[i]!.ApplyDamage(damage);
        Array.Clear(found);
        if (hit.GetComponent<HealthManager>().Alive() is { } forms) forms.damageReceivedTraffic();
    }

    // Hits come many a second in a fight, so the look-ups fill a buffer instead of an enumerator.
    [ThreadStatic] private static DamageManager?[]? buffer;

    private static DamageManager?[] lookUp(GameObject hit, out int n)
    {
        var found = buffer ??= new DamageManager?[3];
        n = 0;
        if (hit.GetComponentInParent<DamageManager>().Alive() is { } up) found[n++] = up;
        if (hit.GetComponentInChildren<DamageManager>().Alive() is { } down) found[n++] = down;
        if (hit.GetComponent<DamageManager>().Alive() is { } self) found[n++] = self;
        return found;
    }
}
