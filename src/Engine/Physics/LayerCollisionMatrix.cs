using System;

namespace MechShift.Engine.Physics;

/// <summary>Which pairs of layers collide (and trigger); every pair does until told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] collides = new uint[LayerMask.Count];

    public LayerCollisionMatrix() => Array.Fill(collides, uint.MaxValue);

    public void SetIgnored(int a, int b, bool ignore)
    {
        if (ignore)
        {
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        else
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
    }

    public bool IsIgnored(int a, int b) => !Collides(a, b);

    /// <summary>True when objects on the two layers interact (layer numbers are taken modulo 32).</summary>
    public bool Collides(int a, int b) => (collides[a & 31] & (1u << (b & 31))) != 0;
}
