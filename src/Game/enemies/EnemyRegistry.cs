namespace MechShift.Game.enemies;

/// <summary>The live damage receivers of the running world that are not the player's, so guns and the autopilot need not search the scene.</summary>
public static class EnemyRegistry
{
    private static readonly WorldLocal<List<DamageManager>> live = new();

    public static IReadOnlyList<DamageManager> Live => live.Value ?? (IReadOnlyList<DamageManager>)Array.Empty<DamageManager>();

    internal static void Add(DamageManager receiver)
    {
        var l = live.Value ??= new List<DamageManager>();
        if (!l.Contains(receiver)) l.Add(receiver);
    }

    internal static void Remove(DamageManager receiver) => live.Value?.Remove(receiver);
}
