using MechShift.Game.enemies;

namespace MechShift.Game.session;

/// <summary>How many enemies are still fighting, from the registry of live receivers (traffic is not counted).</summary>
public static class EnemyCount
{
    public static int Standing()
    {
        var live = EnemyRegistry.Live;
        int count = 0;
        for (int i = 0; i < live.Count; i++)
            if (live[i].isEnemy && !live[i].isDead && live[i].gameObject.activeInHierarchy) count++;
        return count;
    }
}
