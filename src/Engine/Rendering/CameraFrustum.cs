using System;
using System.Numerics;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>
/// The volume a camera sees, worked out from its pose and lens alone, so game logic can ask what is in view and
/// get the same answer with a window or without one.
/// </summary>
public readonly struct CameraFrustum
{
    // Each plane keeps the points with Dot(normal, p) + offset >= 0 inside.
    private readonly Vector4 left, right, bottom, top, near, far;

    public CameraFrustum(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float nearClip, float farClip,
        bool orthographic = false, float orthographicSize = 5f)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var sideways = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float n = Math.Max(0f, nearClip), f = Math.Max(n, farClip);
        near = Plane(forward, position, -n);
        far = Plane(-forward, position, f);
        if (orthographic)
        {
            float halfHeight = Math.Max(0f, orthographicSize), halfWidth = halfHeight * aspect;
            left = Plane(sideways, position, halfWidth);
            right = Plane(-sideways, position, halfWidth);
            bottom = Plane(up, position, halfHeight);
            top = Plane(-up, position, halfHeight);
        }
        else
        {
            float tanY = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad), tanX = tanY * aspect;
            left = Plane(sideways + forward * tanX, position, 0);
            right = Plane(-sideways + forward * tanX, position, 0);
            bottom = Plane(up + forward * tanY, position, 0);
            top = Plane(-up + forward * tanY, position, 0);
        }
    }

    /// <summary>The frustum of a camera as it stands now.</summary>
    public static CameraFrustum Of(Camera camera)
    {
        var t = camera.transform;
        return new CameraFrustum(t.position, t.rotation, camera.fieldOfView, camera.aspect, camera.nearClipPlane, camera.farClipPlane,
            camera.orthographic, camera.orthographicSize);
    }

    /// <summary>True when any part of the box may be inside (a box near a corner may be counted in).</summary>
    public bool Overlaps(Bounds box)
    {
        var c = box.center;
        var e = box.extents;
        return !Outside(left, c, e) && !Outside(right, c, e) && !Outside(bottom, c, e) && !Outside(top, c, e)
            && !Outside(near, c, e) && !Outside(far, c, e);
    }

    private static bool Outside(Vector4 p, Vector3 c, Vector3 e)
        => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W + MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z < 0;

    /// <summary>A plane through <paramref name="origin"/> shifted by <paramref name="shift"/> along its normal.</summary>
    private static Vector4 Plane(Vector3 normal, Vector3 origin, float shift)
    {
        var unit = Vector3.Normalize(normal);
        return new Vector4(unit, shift - Vector3.Dot(unit, origin));
    }
}
