namespace MechShift.Game.platform.ground;

/// <summary>The height of what a mover stands on: the scene's ground, or a solid surface (a ramp, a roof) above it.</summary>
public static class GroundProbe
{
    /// <summary>How far above the asked height surfaces are looked for, so a mover can step onto a kerb or a ramp's lip.</summary>
    public const float Reach = 1.5f;

    /// <summary>The scene's ground height at a point, or 0 when the scene has no ground shape.</summary>
    public static float Terrain(float x, float z) => RenderSettings.groundHeight is { } ground ? ground(x, z) : 0f;

    /// <summary>The highest surface under <paramref name="at"/> (no higher than <see cref="Reach"/> above it), with its normal.</summary>
    public static float Height(Vector3 at, int surfaceMask, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        float height = Terrain(at.X, at.Z);
        var from = new Vector3(at.X, at.Y + Reach, at.Z);
        if (surfaceMask != 0 && Physics.Raycast(from, -Vector3.UnitY, out var hit, Reach + MathF.Max(0f, at.Y - height) + 0.5f, surfaceMask, QueryTriggerInteraction.Ignore)
            && hit.point.Y > height)
        {
            height = hit.point.Y;
            normal = hit.normal;
        }
        return height;
    }
}
