namespace MechShift.Game.platform.cameras;

/// <summary>
/// Keeps a camera's view of its target clear of walls: the camera hangs on a boom from a pivot on its target, and when
/// something on the obstacle layers cuts the boom the camera eases in towards it, but never closer than a share of the
/// boom, so it never ends up in or on its target; whatever then stands between the two is hidden until the way is clear.
/// </summary>
public sealed class CameraBoom
{
    /// <summary>Radius of the probe swept along the boom, so the near plane never touches the wall.</summary>
    public float probeRadius = 0.3f;
    /// <summary>Room left between the probe and the wall it met.</summary>
    public float margin = 0.25f;
    /// <summary>The shortest boom in metres, so the camera never ends up inside or on its target.</summary>
    public float shortest = 2.5f;
    /// <summary>The share of the full boom the camera always keeps, however close the wall.</summary>
    public float keepShare = 0.5f;
    /// <summary>How quickly the boom shortens before a wall, per second.</summary>
    public float easeIn = 8f;
    /// <summary>How quickly the boom lengthens again, per second.</summary>
    public float easeOut = 3f;
    /// <summary>What stands between the camera and its target while the boom is held short of the wall.</summary>
    public readonly CameraOccluders occluders = new();
    private float length = float.PositiveInfinity;

    /// <summary>How much of a boom of <paramref name="length"/> along <paramref name="direction"/> is free of obstacles.</summary>
    public float Clearance(Vector3 pivot, Vector3 direction, float length, int obstacleMask)
    {
        if (!Physics.SphereCast(pivot, probeRadius, direction, out var hit, length + margin, obstacleMask, QueryTriggerInteraction.Ignore)) return length;
        if (hit.distance > 1e-3f) return Mathf.Clamp(hit.distance - margin, 0f, length);
        // The probe starts inside something (a tree its target stands in): a ray skips what it starts in and finds what lies beyond.
        return Physics.Raycast(pivot, direction, out var ray, length + margin, obstacleMask, QueryTriggerInteraction.Ignore)
            ? Mathf.Clamp(ray.distance - margin, 0f, length)
            : length;
    }

    /// <summary>Where the camera goes on its way from <paramref name="pivot"/> to <paramref name="wanted"/>, this frame.</summary>
    public Vector3 Place(Vector3 pivot, Vector3 wanted, int obstacleMask, float dt)
    {
        var boom = wanted - pivot;
        float full = boom.Length();
        if (full < 1e-4f) return wanted;
        var direction = boom / full;
        float clear = Clearance(pivot, direction, full, obstacleMask);
        float allowed = MathF.Max(clear, MathF.Min(full, MathF.Max(shortest, full * keepShare)));
        // In quickly and out gently, both smooth, so the view never jumps; a cut starts where it is allowed.
        length = float.IsPositiveInfinity(length) ? allowed
            : Mathf.Lerp(MathF.Min(length, full), allowed, 1f - MathF.Exp(-(allowed < length ? easeIn : easeOut) * dt));
        var at = pivot + direction * length;
        if (clear < length - 1e-3f) occluders.Update(pivot, at, obstacleMask);
        else if (occluders.Hidden.Count > 0) occluders.ShowAll();
        return at;
    }

    /// <summary>Forgets the last length, for a camera cut to a new place, and shows what it hid.</summary>
    public void Reset()
    {
        length = float.PositiveInfinity;
        occluders.ShowAll();
    }
}
