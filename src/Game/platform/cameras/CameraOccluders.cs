namespace MechShift.Game.platform.cameras;

/// <summary>
/// Hides what stands between a camera and its target (a wall it keeps its distance through, a lamp post) so the
/// target stays in view, and shows each again as soon as the line is clear of it.
/// </summary>
public sealed class CameraOccluders
{
    private readonly HashSet<Renderer> hidden = new();
    private readonly HashSet<Renderer> between = new();
    private readonly List<Renderer> shown = new();

    /// <summary>The renderers hidden now.</summary>
    public IReadOnlyCollection<Renderer> Hidden => hidden;

    /// <summary>Hides the renderers of everything on <paramref name="mask"/> between <paramref name="target"/> and <paramref name="camera"/>.</summary>
    public void Update(Vector3 target, Vector3 camera, int mask)
    {
        between.Clear();
        var line = camera - target;
        float length = line.Length();
        if (length > 1e-3f)
            foreach (var hit in Physics.RaycastAll(target, line / length, length, mask, QueryTriggerInteraction.Ignore))
            {
                if (hit.collider == null) continue;
                var struck = hit.collider.gameObject;
                var looks = struck.GetComponent<CameraHides>() is { } link && link ? link.renderers : struck.GetComponentsInChildren<Renderer>();
                foreach (var r in looks) between.Add(r);
            }
        shown.Clear();
        foreach (var r in hidden)
            if (!between.Contains(r)) shown.Add(r);
        foreach (var r in shown)
        {
            hidden.Remove(r);
            if (r != null) r.enabled = true;
        }
        foreach (var r in between)
            if (r.enabled && hidden.Add(r)) r.enabled = false;
    }

    /// <summary>Shows everything hidden, for a camera that goes away.</summary>
    public void ShowAll()
    {
        foreach (var r in hidden)
            if (r != null) r.enabled = true;
        hidden.Clear();
    }
}
