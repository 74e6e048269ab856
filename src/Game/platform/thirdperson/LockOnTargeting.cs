namespace MechShift.Game.platform.thirdperson;

/// <summary>
/// The robot's lock-on: while locked it holds the nearest live target in range and in front, which the
/// character then faces. Targets come from the scene's own list of candidates, so nothing scans the scene.
/// </summary>
public sealed class LockOnTargeting : MonoBehaviour
{
    public float range = 45f;
    /// <summary>Targets further round than this from the way the character faces are not picked.</summary>
    public float maxAngle = 100f;
    public Transform? Target { get; private set; }
    public bool IsLocked { get; private set; }

    /// <summary>The objects that may be locked onto; the scene hands over its live enemies.</summary>
    public Func<IReadOnlyList<Component>>? candidates;
    /// <summary>Which candidates count (live enemies rather than traffic); all do when unset.</summary>
    public Func<Component, bool>? eligible;

    /// <summary>Locks onto the nearest target (true) or lets go (false).</summary>
    public void LockOn(bool on)
    {
        IsLocked = on;
        Target = on ? Nearest() : null;
    }

    protected override void Update()
    {
        if (IsLocked && (Target == null || !Target.gameObject.activeInHierarchy)) Target = Nearest();
    }

    protected override void OnDisable() => LockOn(false);

    private Transform? Nearest()
    {
        Transform? best = null;
        float bestDistance = range * range;
        float cos = MathF.Cos(maxAngle * Mathf.Deg2Rad);
        var list = candidates?.Invoke();
        if (list == null) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c == null || !c.gameObject.activeInHierarchy || (eligible != null && !eligible(c))) continue;
            var t = c.transform;
            var to = t.position - transform.position;
            to.Y = 0f;
            float d = to.LengthSquared();
            if (d > bestDistance || d < 1e-4f) continue;
            if (Vector3.Dot(to / MathF.Sqrt(d), transform.forward) < cos) continue;
            (best, bestDistance) = (t, d);
        }
        return best;
    }
}
