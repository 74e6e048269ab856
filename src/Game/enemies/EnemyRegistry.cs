namespace MechShift.Game.enemies;

/// <summary>The live damage receivers of the running world that are not the player's, so guns and the autopilot need not search the scene.</summary>
public static class EnemyRegistry
{
    [ThreadStatic] private static List<DamageManager>? live;
    [ThreadStatic] private static object? owner;

    public static IReadOnlyList<DamageManager> Live => list();

    internal static void Add(DamageManager receiver)
    {
        var l = list();
        if (!l.Contains(receiver)) l.Add(receiver);
    }

    internal static void Remove(DamageManager receiver) => list().Remove(receiver);

    // One list per world: a test thread that runs several worlds one after another starts each afresh.
    private static List<DamageManager> list()
    {
        var world = MechShift.Engine.Hosting.EngineWorld.Current;
        if (live == null || !ReferenceEquals(owner, world))
        {
            live = new List<DamageManager>();
            owner = world;
        }
        return live;
    }
}
