using System.Numerics;

namespace MechShift.Engine.Audio;

/// <summary>Where the ears are and which way they face.</summary>
public readonly record struct ListenerPose(Vector3 Position, Vector3 Forward, Vector3 Right)
{
    /// <summary>At the origin, facing +Z.</summary>
    public static ListenerPose Default => new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX);
}
