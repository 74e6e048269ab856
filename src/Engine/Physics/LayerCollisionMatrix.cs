using System;

namespace MechShift.Engine.Physics;

/// <summary>Which pairs of layers collide (and trigger); every pair does until told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] collides = new uint[LayerMask.Count];

    /// <summary>A matrix in which every pair of layers collides.</summary>
    public LayerCollisionMatrix() => Array.Fill(collides, uint.MaxValue);

    /// <summary>Makes the two layers (0–31) pass through each other, or collide again.</summary>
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

    /// <summary>True when the two layers pass through each other.</summary>
    public bool IsIgnored(int a, int b) => !Collides(a, b);

    /// <summary>True when objects on the two layers interact (layer numbers are taken modulo 32).</summary>
    public bool Collides(int a, int b) => (collides[a & 31] & (1u << (b & 31))) != 0;
}
