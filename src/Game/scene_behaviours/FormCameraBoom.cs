using MechShift.Game.controls;

namespace MechShift.Game.scene_behaviours;

/// <summary>
/// Keeps a form's camera out of buildings: the camera hangs on a boom from a pivot above its form towards its
/// offset, and when a wall cuts the boom the camera moves in to just before the wall, easing back out once clear.
/// </summary>
/// <remarks>Runs in LateUpdate, after the form has moved; the camera's own rotation is left alone.</remarks>
public sealed class FormCameraBoom : MonoBehaviour
{
    /// <summary>Height of the pivot above the form's origin, about head height.</summary>
    public float pivotHeight = 2.2f;
    /// <summary>Radius of the probe swept along the boom, so the near plane never touches the wall.</summary>
    public float probeRadius = 0.3f;
    /// <summary>Room left between the probe and the wall it met.</summary>
    public float margin = 0.25f;
    /// <summary>The shortest boom, so the camera never ends up in the form's head.</summary>
    public float shortest = 1f;
    /// <summary>How quickly the boom lengthens again, per second.</summary>
    public float easeOut = 3f;
    private Vector3 offset;
    private float length = float.PositiveInfinity;

    protected override void Awake() => offset = transform.localPosition;

    protected override void LateUpdate()
    {
        var form = transform.parent;
        if (form == null) return;
        var pivot = form.TransformPoint(new Vector3(0f, pivotHeight, 0f));
        var boom = form.TransformPoint(offset) - pivot;
        float full = boom.Length();
        if (full < 1e-4f) return;
        var direction = boom / full;
        float allowed = full;
        if (Physics.SphereCast(pivot, probeRadius, direction, out var hit, full + margin, WorldLayers.BuildingMask, QueryTriggerInteraction.Ignore))
            allowed = Mathf.Clamp(hit.distance - margin, MathF.Min(shortest, full), full);
        length = MathF.Min(length, full);
        length = allowed < length ? allowed : Mathf.Lerp(length, allowed, 1f - MathF.Exp(-easeOut * Time.deltaTime));
        transform.position = pivot + direction * length;
    }
}
