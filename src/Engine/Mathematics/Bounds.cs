/*
 * Keeps a box as centre and size and derives its corners from them on each read. Contains and
 * Intersects compare those corners and count the faces as inside, so boxes that only touch do
 * intersect. Encapsulate works out new corners, then writes centre and size back. Sizes need to be
 * zero or more, or min ends up above max.
 */
using System;
using System.Numerics;

namespace MechShift.Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    public Vector3 center;
    public Vector3 size;

    public Vector3 extents => size * 0.5f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public bool Contains(Vector3 p)
    {
        var a = min; var b = max;
        return p.X >= a.X && p.X <= b.X && p.Y >= a.Y && p.Y <= b.Y && p.Z >= a.Z && p.Z <= b.Z;
    }

    public bool Intersects(Bounds o)
    {
        var a = min; var b = max; var c = o.min; var d = o.max;
        return a.X <= d.X && b.X >= c.X && a.Y <= d.Y && b.Y >= c.Y && a.Z <= d.Z && b.Z >= c.Z;
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside; begin with a
    /// box at the first point.
    /// </summary>
    public void Encapsulate(Vector3 p)
    {
        var a = Vector3.Min(min, p);
        var b = Vector3.Max(max, p);
        center = (a + b) * 0.5f;
        size = b - a;
    }

    public void Encapsulate(Bounds o)
    {
        Encapsulate(o.min);
        Encapsulate(o.max);
    }

    /// <summary>The point of the box nearest to <paramref name="p"/>.</summary>
    public Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, min, max);

    public float SqrDistance(Vector3 p) => Vector3.DistanceSquared(ClosestPoint(p), p);

    /// <summary>The box around this one after a transform by <paramref name="m"/>.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(center, m);
        var e = extents;
        // Absolute values add up the reach of each axis whatever its sign: a quarter turn about Z
        // takes extents (1, 2, 3) to (2, 1, 3).
        var ex = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ex * 2);
    }
}
