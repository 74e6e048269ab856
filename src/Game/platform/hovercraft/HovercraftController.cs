using MechShift.Game.platform.ground;

namespace MechShift.Game.platform.hovercraft;

/// <summary>
/// A hover engine: it never lets its craft come closer than <see cref="stableHoverHeight"/> to what lies below
/// (the ground, a roof), lifting it clear smoothly, and gives it a gentle bob while it hovers.
/// </summary>
/// <remarks>Runs in LateUpdate, after whatever flies the craft has moved it this frame.</remarks>
public sealed class HovercraftController : MonoBehaviour
{
    public float stableHoverHeight = 2f;
    /// <summary>What the craft hovers over besides the ground (roofs).</summary>
    public int surfaceMask;
    /// <summary>How quickly it rises clear of what is below, per second.</summary>
    public float lift = 8f;
    /// <summary>The part that bobs (the model).</summary>
    public Transform? body;
    public float bobHeight = 0.15f;
    private float phase;

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        var p = transform.position;
        float below = GroundProbe.Terrain(p.X, p.Z);
        if (surfaceMask != 0 && Physics.Raycast(p + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var hit, 500f, surfaceMask, QueryTriggerInteraction.Ignore))
            below = MathF.Max(below, hit.point.Y);
        float floor = below + stableHoverHeight;
        if (p.Y < floor) transform.position = new Vector3(p.X, Mathf.Lerp(p.Y, floor, 1f - MathF.Exp(-lift * dt)), p.Z);
        phase += dt;
        if (body != null) body.localPosition = new Vector3(0f, MathF.Sin(phase * 1.7f) * bobHeight, 0f);
    }
}
