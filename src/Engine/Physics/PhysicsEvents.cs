using System;
using MechShift.Engine.Core;

namespace MechShift.Engine.Physics;

/// <summary>
/// Delivers trigger and contact callbacks for one side of a pair: to the behaviours on the collider's object and,
/// when different, on its rigid body's object. Behaviours on inactive or destroyed objects are skipped; disabled
/// ones still hear it, so a callback can switch its component back on.
/// </summary>
internal static class PhysicsEvents
{
    public static void TriggerEnter(Collider self, Collider other) => Deliver(self, "OnTriggerEnter", x => ((Behaviour)x).RunTriggerEnter(other));

    public static void TriggerExit(Collider self, Collider other) => Deliver(self, "OnTriggerExit", x => ((Behaviour)x).RunTriggerExit(other));

    public static void CollisionEnter(Collider self, Collision collision) => Deliver(self, "OnCollisionEnter", x => ((Behaviour)x).RunCollisionEnter(collision));

    private static void Deliver(Collider self, string method, Action<Component> callback)
    {
        var go = self.gameObject;
        DeliverTo(go, method, callback);
        var body = OwningBody(go);
        if (body is not null && body.gameObject != go) DeliverTo(body.gameObject, method, callback);
    }

    private static void DeliverTo(GameObject go, string method, Action<Component> callback)
    {
        var world = go.world;
        if (world is null || !go.activeInHierarchy) return;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed || !b.awoken) continue;
            world.Call(b, method, callback);
            if (!go.activeInHierarchy) return;
        }
    }

    /// <summary>The nearest rigid body on the object or a parent, enabled or not (a body switched off mid-contact still hears its exits).</summary>
    private static Rigidbody? OwningBody(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null) return rb;
        }
        return null;
    }
}
