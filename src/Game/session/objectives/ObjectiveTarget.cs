using MechShift.Game.enemies;

namespace MechShift.Game.session.objectives;

/// <summary>
/// Marks an enemy a mission goal counts, by the goal's group name. Wave enemies are copies of hidden entries, so
/// the mark travels with the copy: what a goal counts is the marked enemies that die, not particular objects.
/// </summary>
public sealed class ObjectiveTarget : MonoBehaviour
{
    public string group = "";
    private bool counted;

    public DamageManager? receiver => GetComponent<DamageManager>();

    protected override void OnEnable()
    {
        if (goals != null) goals.live.Add(this);
    }

    protected override void OnDisable()
    {
        if (goals != null) goals.live.Remove(this);
    }

    /// <summary>Sent by the receiver when it dies.</summary>
    public void OnDead() => count();

    // A receiver can be wrecked without dying through Dead(), e.g. by a super jump.
    protected override void OnDestroy()
    {
        var r = receiver;
        if (r != null && r.isDead) count();
    }

    private void count()
    {
        if (counted) return;
        counted = true;
        if (goals != null) goals.killed(group);
    }

    private static MissionObjectives? goals => GameManager.instance != null ? GameManager.instance.objectives : null;
}
