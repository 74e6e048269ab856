using System;

namespace MechShift.Engine.Physics;

/// <summary>A rigid-body simulation stepped by the world at the fixed step.</summary>
public interface IPhysicsBackend : IDisposable
{
    /// <summary>Syncs poses in, advances the simulation by <paramref name="dt"/>, syncs poses out and reports contacts.</summary>
    void Step(float dt);
}
