/*
 * Drives box bodies through triggers and onto a floor and compares the exact list of callbacks
 * that each side hears. A test builds its scene inside the PhysicsTestHost constructor, keeps
 * references to the objects through captured variables, steps the world at 0.02 s per frame and
 * then reads the logs. Contacts components collect the messages in order, so comparing a whole log
 * catches a missing, repeated or misplaced event at once.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Physics;
using static EngineTests.PhysicsTestHost;

namespace EngineTests;

public class PhysicsTriggerTests
{
    private sealed class Contacts : MonoBehaviour
    {
        public readonly List<string> log = new();
        protected override void OnTriggerEnter(Collider other) => log.Add("enter " + other.name);
        protected override void OnTriggerExit(Collider other) => log.Add("exit " + other.name);
        protected override void OnCollisionEnter(Collision collision) => log.Add("hit " + collision.gameObject.name);
    }

    /// <summary>A 2 m trigger cube at the origin and a box body 3 m to its left, both logging what they hear.</summary>
    private sealed record Setup(Contacts zone, Contacts mover, Rigidbody body);

    /// <summary>
    /// Has to run inside the host's build callback, so that the objects land in the scene under
    /// test. The zone spans -1 to 1 on X and the mover's right face starts at -2.5, which leaves a
    /// gap of 1.5 and no contact at the start.
    /// </summary>
    private static Setup Scene()
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2));
        zone.isTrigger = true;
        var body = Body("Mover", new Vector3(-3, 0, 0));
        return new Setup(zone.gameObject.AddComponent<Contacts>(), body.gameObject.AddComponent<Contacts>(), body);
    }

    [Fact]
    public void ABodyPassingThroughReportsEnterAndExitOnceOnBothSides()
    {
        Setup s = null!;
        using var t = new PhysicsTestHost(() => s = Scene());
        t.Steps(1);
        s.body.velocity = new Vector3(5, 0, 0);
        // 60 steps are 1.2 s, so at 5 m/s the mover travels 6 m, from X -3 to about 3. It touches
        // the zone at X -1.5 and is clear of it at 1.5, well before the steps run out.
        t.Steps(60);
        Assert.True(s.body.position.X > 2f);
        // An unchanged speed shows that the trigger reports the overlap without pushing back.
        Assert.Equal(5f, s.body.velocity.X, 3);
        Assert.Equal(new[] { "enter Mover", "exit Mover" }, s.zone.log);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, s.mover.log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    [InlineData("disable trigger")]
    public void LeavingTheWorldInsideATriggerReportsAnExit(string how)
    {
        Setup s = null!;
        using var t = new PhysicsTestHost(() => s = Scene());
        // Places the mover in the middle of the zone, so the exit checked below can't come from
        // movement and has to come from the change made in the switch.
        s.body.position = Vector3.Zero;
        t.Steps(2);
        Assert.Equal(new[] { "enter Mover" }, s.zone.log);
        t.Do(() =>
        {
            switch (how)
            {
                case "deactivate": s.body.gameObject.SetActive(false); break;
                case "destroy": Object.Destroy(s.body.gameObject); break;
                case "disable collider": s.body.GetComponent<BoxCollider>()!.enabled = false; break;
                // Handles "disable trigger", the one case that switches off the zone's side
                // instead of the mover's. The zone's log must still get its exit.
                default: s.zone.GetComponent<BoxCollider>()!.enabled = false; break;
            }
        });
        t.Steps(3);
        Assert.Equal(new[] { "enter Mover", "exit Mover" }, s.zone.log);
    }

    [Fact]
    public void ABodyRestingAsleepInsideStaysInside()
    {
        Contacts? zone = null;
        using var t = new PhysicsTestHost(() =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            var pad = Box("Pad", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
            pad.isTrigger = true;
            zone = pad.gameObject.AddComponent<Contacts>();
            // The floor's top is at Y 0 and the crate's bottom starts at 0.1, so the crate drops
            // 0.1 and settles inside the pad, which reaches from Y 0 to 1.
            Body("Crate", new Vector3(0, 0.6f, 0), gravity: true);
        });
        t.Steps(200);
        // Sleep is asserted first, because the log check below only means something if the body
        // really stopped being simulated as awake. A single enter then shows that falling asleep
        // gives neither an exit nor a second enter.
        Assert.True(t.Do(() => t.Host.Find("Crate")!.GetComponent<Rigidbody>()!.IsSleeping()));
        Assert.Equal(new[] { "enter Crate" }, zone!.log);
    }

    [Fact]
    public void AChildColliderReportsToItsObjectAndToItsBodysObject()
    {
        Contacts? root = null, child = null;
        using var t = new PhysicsTestHost(() =>
        {
            Box("Zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2)).isTrigger = true;
            var body = new GameObject("Robot");
            body.transform.position = new Vector3(0, 0, -4);
            var rb = body.AddComponent<Rigidbody>();
            rb.useGravity = false;
            root = body.AddComponent<Contacts>();
            var part = Box("Arm", new Vector3(0, 0, -4), Vector3.One);
            // The arm is placed in world space before it is parented, and the final position check
            // relies on parenting keeping that place.
            part.transform.SetParent(body.transform);
            child = part.gameObject.AddComponent<Contacts>();
            rb.velocity = new Vector3(0, 0, 5);
        });
        // 30 steps at 5 m/s cover about 3 m, from Z -4 to -1. The arm meets the zone at Z -1.5 and
        // is still inside at the end, hence no exit in either log.
        t.Steps(30);
        Assert.Equal(new[] { "enter Zone" }, root!.log);
        Assert.Equal(new[] { "enter Zone" }, child!.log);
        Assert.True(child.transform.position.Z > -1.5f);
    }

    [Fact]
    public void SolidContactsReportOnCollisionEnterToBothSides()
    {
        Contacts? floor = null, crate = null;
        Collision? seen = null;
        using var t = new PhysicsTestHost(() =>
        {
            floor = Box("Floor", Vector3.Zero, new Vector3(10, 1, 10)).gameObject.AddComponent<Contacts>();
            var rb = Body("Crate", new Vector3(0, 3, 0), gravity: true);
            crate = rb.gameObject.AddComponent<Contacts>();
            rb.gameObject.AddComponent<CollisionProbe>().seen = c => seen = c;
        });
        t.Steps(100);
        Assert.Equal(new[] { "hit Crate" }, floor!.log);
        Assert.Equal(new[] { "hit Floor" }, crate!.log);
        Assert.NotNull(seen);
        Assert.True(seen!.normal.Y > 0.9f, $"normal {seen.normal}");
        // The crate falls towards negative Y, yet the value is positive: as the crate sees it,
        // this is the floor's velocity relative to its own. The normal likewise points up, from
        // the floor to the crate.
        Assert.True(seen.relativeVelocity.Y > 3f, $"relative velocity {seen.relativeVelocity}");
        Assert.Equal(0.5f, seen.point.Y, 1);
        // The floor's top is at 0.5 and the crate is 1 high, so its centre rests at 1.
        Assert.Equal(1f, crate.transform.position.Y, 1);
    }

    private sealed class CollisionProbe : MonoBehaviour
    {
        public System.Action<Collision>? seen;
        protected override void OnCollisionEnter(Collision collision) => seen?.Invoke(collision);
    }
}
