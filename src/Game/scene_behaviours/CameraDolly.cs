using MechShift.Game.platform.cameras;
using MechShift.Game.platform.movement;

namespace MechShift.Game.scene_behaviours;

/// <summary>
/// A camera move for cutscenes and briefings: from one pose to another over <see cref="duration"/> seconds,
/// eased at both ends, looking from one point of interest to another. It starts over each time it is shown. What
/// stands between it and the point it looks at (a lamp, a wall it flies past) is hidden while it does.
/// </summary>
public sealed class CameraDolly : MonoBehaviour
{
    public Vector3 fromPosition, toPosition;
    public Vector3 fromLookAt, toLookAt;
    public float duration = 5f;
    /// <summary>The layers whose objects are hidden while they stand in the shot's way.</summary>
    public int hideMask = WorldLayers.CameraBlockMask;
    private readonly CameraOccluders occluders = new();
    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        place(0f);
    }

    protected override void OnDisable() => occluders.ShowAll();

    protected override void LateUpdate()
    {
        elapsed += Time.deltaTime;
        place(duration > 0f ? MathF.Min(1f, elapsed / duration) : 1f);
    }

    private void place(float t)
    {
        float eased = t * t * (3f - 2f * t);
        var position = Vector3.Lerp(fromPosition, toPosition, eased);
        transform.position = position;
        var look = Vector3.Lerp(fromLookAt, toLookAt, eased);
        if ((look - position).LengthSquared() > 1e-6f) transform.LookAt(look);
        occluders.Update(look, position, hideMask);
    }
}
