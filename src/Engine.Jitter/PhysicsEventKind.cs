/*
 * Selects the callback that Deliver makes for a queued event; its default branch handles
 * CollisionEnter.
 */
namespace MechShift.Engine.Jitter;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
