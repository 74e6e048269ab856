namespace MechShift.Game.platform.thirdperson;

/// <summary>
/// The robot's lock-on: while locked it holds the nearest live target in range and in front, which the
/// character then faces. Targets come from a registry the scene's enemies join, so nothing scans the scene.
/// </summary>
public sealed class LockOnTargeting : MonoBehaviour
{
    public float range = 45f;
    /// <summary>Targets further round than this from the way the character faces are not picked.</summary>
    public float maxAngle = 100f;
    public Transform? Target { get; private set; }
    public bool IsLocked { get; private set; }

    [ThreadStatic] private static List<Transform>? targets;

    /// <summary>The live targets of this world's scene.</summary>
    public static List<Transform> Targets => targets ??= new List<Transform>();

    public static void Register(Transform t)
    {
        if (!Targets.Contains(t)) Targets.Add(t);
    }

    public static void Unregister(Transform t) => Targets.Remove(t);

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
        var list = Targets;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var t = list[i];
            if (t == null) { list.RemoveAt(i); continue; }
            if (!t.gameObject.activeInHierarchy) continue;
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
