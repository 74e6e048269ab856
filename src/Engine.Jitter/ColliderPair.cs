/*
 * Serves as a set key for two colliders whose order does not matter.
 */
using System;
using System.Runtime.CompilerServices;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

/// <summary>An unordered pair of colliders, compared by reference.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider a, Collider b)
    {
        // Orders the two by identity hash. Different objects can share a hash and then stay in the
        // order given, which is why Equals also compares crosswise.
        bool swap = RuntimeHelpers.GetHashCode(a) > RuntimeHelpers.GetHashCode(b);
        A = swap ? b : a;
        B = swap ? a : b;
    }

    public Collider A { get; }
    public Collider B { get; }

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);

    public bool Equals(ColliderPair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B)
        || ReferenceEquals(A, other.B) && ReferenceEquals(B, other.A);

    public override bool Equals(object? obj) => obj is ColliderPair p && Equals(p);

    /// <summary>
    /// XOR gives the same hash for both orders, as Equals requires.
    /// </summary>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(A) ^ RuntimeHelpers.GetHashCode(B);
}
