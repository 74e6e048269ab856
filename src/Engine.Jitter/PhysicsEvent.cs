using System.Numerics;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

/// <summary>A callback waiting for delivery after the step: for triggers <see cref="A"/> is the trigger.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B, Vector3 Point, Vector3 NormalTowardsA, Vector3 VelocityOfBRelativeToA);
