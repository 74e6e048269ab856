namespace MechShift.Game.platform.cameras;

/// <summary>
/// Keeps a camera out of walls: the camera hangs on a boom from a pivot on its target, and when something on the
/// obstacle layers cuts the boom the camera moves in to just before it, easing back out once the way is clear.
/// </summary>
public sealed class CameraBoom
{
    /// <summary>Radius of the probe swept along the boom, so the near plane never touches the wall.</summary>
    public float probeRadius = 0.3f;
    /// <summary>Room left between the probe and the wall it met.</summary>
    public float margin = 0.25f;
    /// <summary>The shortest boom, so the camera never ends up inside its target.</summary>
    public float shortest = 1f;
    /// <summary>How quickly the boom lengthens again, per second.</summary>
    public float easeOut = 3f;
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
        float allowed = MathF.Max(Clearance(pivot, direction, full, obstacleMask), MathF.Min(shortest, full));
        length = MathF.Min(length, full);
        // In at once, so no frame looks through the wall; out gently, so the view does not jump.
        length = allowed < length ? allowed : Mathf.Lerp(length, allowed, 1f - MathF.Exp(-easeOut * dt));
        return pivot + direction * length;
    }

    /// <summary>Forgets the last length, for a camera cut to a new place.</summary>
    public void Reset() => length = float.PositiveInfinity;
}
