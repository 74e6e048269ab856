/*
 * Checks rays, sweeps and overlap queries against simple shapes whose distances can be worked out
 * by hand, along with layer masks and ignored pairs. Scenes are built in the PhysicsTestHost
 * callback and stepped before they are queried, and the queries run inside Do. Most tests pair a
 * query that just reaches a shape with one that just misses it, so an error in size, range or
 * filter breaks one of the two. The ignore tests instead let a ball fall and look at where it ends
 * up.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Physics;
using static EngineTests.PhysicsTestHost;
using Physics = MechShift.Engine.Physics.Physics;

namespace EngineTests;

public class PhysicsQueryTests
{
    [Fact]
    public void RayHitsTheNearestBoxAndSkipsOneOnAMaskedLayer()
    {
        using var t = new PhysicsTestHost(() =>
        {
            Box("Masked", new Vector3(3, 0, 0), Vector3.One, layer: 8);
            Box("Near", new Vector3(6, 0, 0), Vector3.One);
            Box("Far", new Vector3(9, 0, 0), Vector3.One);
        });
        t.Steps(1);
        t.Do(() =>
        {
            // Without a mask the ray stops at the box on layer 8, which proves that the mask below
            // is what skips it.
            Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var all));
            Assert.Equal("Masked", all.collider.name);

            // The direction has length 2 on purpose: the distance must still be in metres, from
            // the origin to the near face at 6 - 0.5 = 5.5.
            Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(2, 0, 0), out var hit, 100f, ~(1 << 8)));
            Assert.Equal("Near", hit.collider.name);
            Assert.Equal(5.5f, hit.distance, 3);
            Assert.Equal(new Vector3(5.5f, 0, 0), hit.point);
            Assert.Equal(-Vector3.UnitX, hit.normal);
            Assert.Same(hit.collider.transform, hit.transform);
            Assert.Null(hit.rigidbody);

            // 5.4 m ends just short of that face, so the range limit must make the ray miss.
            Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 5.4f, ~(1 << 8)));
            // Hits must come back nearest first, since SequenceEqual-style comparison depends on
            // the order.
            Assert.Equal(new[] { "Masked", "Near", "Far" }, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX).Select(h => h.collider.name));
        });
    }

    [Fact]
    public void RaysSkipTriggersUnlessAskedAndShapesTheyStartIn()
    {
        using var t = new PhysicsTestHost(() =>
        {
            Box("Trigger", new Vector3(3, 0, 0), Vector3.One).isTrigger = true;
            Box("Wall", new Vector3(6, 0, 0), Vector3.One);
            // The ray starts inside this box, and both queries below must pass out of it without
            // reporting it.
            Box("Around", Vector3.Zero, Vector3.One);
        });
        t.Steps(1);
        t.Do(() =>
        {
            Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var solid));
            Assert.Equal("Wall", solid.collider.name);
            // With Collide the trigger counts as well, and its face at 2.5 is nearer than the
            // wall's at 5.5.
            Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var any, 100f, Physics.AllLayers, QueryTriggerInteraction.Collide));
            Assert.Equal("Trigger", any.collider.name);
        });
    }

    [Fact]
    public void OverlapSphereTestsTheCapsuleShapeNotItsBounds()
    {
        CapsuleCollider? capsule = null;
        using var t = new PhysicsTestHost(() =>
        {
            capsule = new GameObject("Capsule").AddComponent<CapsuleCollider>();
            capsule.radius = 0.5f;
            capsule.height = 2f;
        });
        t.Steps(1);
        t.Do(() =>
        {
            // Inside the capsule's bounding box corner, but 0.45 m from its rounded top.
            var corner = new Vector3(0.7f, 1.15f, 0);
            // The bounds end at (0.5, 1), so the point is (0.2, 0.15) or 0.25 m away. A test
            // against the bounds alone would wrongly report a hit with radius 0.3.
            Assert.True(capsule!.bounds.SqrDistance(corner) < 0.3f * 0.3f);
            Assert.Empty(Physics.OverlapSphere(corner, 0.3f));
            Assert.Same(capsule, Assert.Single(Physics.OverlapSphere(corner, 0.5f)));
            // Beside the straight part the gap is 0.8 - 0.5 = 0.3, so radius 0.35 reaches it.
            Assert.Same(capsule, Assert.Single(Physics.OverlapSphere(new Vector3(0.8f, 0, 0), 0.35f)));
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void OverlapSphereFindsCapsulesAlongEachAxis(int axis)
    {
        CapsuleCollider? capsule = null;
        using var t = new PhysicsTestHost(() =>
        {
            capsule = new GameObject("Capsule").AddComponent<CapsuleCollider>();
            capsule.height = 4f;
            capsule.direction = axis;
        });
        t.Steps(1);
        var along = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        t.Do(() =>
        {
            // A height of 4 includes the round caps, so the end lies 2 m from the centre. A sphere
            // at 2.2 with radius 0.3 reaches in to 1.9, but only if the capsule points along this
            // axis.
            Assert.Single(Physics.OverlapSphere(along * 2.2f, 0.3f));
            Assert.Empty(Physics.OverlapSphere(Vector3.Normalize(Vector3.One - along) * 1.2f, 0.3f));
        });
    }

    [Fact]
    public void SphereCastReportsTheFirstSurfaceTouched()
    {
        using var t = new PhysicsTestHost(() => Box("Wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1)));
        t.Steps(1);
        t.Do(() =>
        {
            Assert.True(Physics.SphereCast(new Vector3(1, 0, 0), 0.5f, Vector3.UnitZ, out var hit, 50f));
            Assert.Equal("Wall", hit.collider.name);
            // The distance is how far the sphere's centre travels: the face is at 9.5, less the
            // radius 0.5. The hit point lies on the wall itself, so it is 9.5, and a range of 8.9
            // stops just short.
            Assert.Equal(9f, hit.distance, 2);
            Assert.Equal(9.5f, hit.point.Z, 2);
            Assert.Equal(-1f, hit.normal.Z, 2);
            Assert.False(Physics.SphereCast(new Vector3(1, 0, 0), 0.5f, Vector3.UnitZ, out _, 8.9f));
        });
    }

    [Fact]
    public void BadQueryArgumentsAreRefusedWithALogLine()
    {
        using var t = new PhysicsTestHost(() => Box("Wall", new Vector3(0, 0, 5), Vector3.One));
        t.Steps(1);
        t.Do(() =>
        {
            Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero));
            Assert.False(Physics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitZ));
            Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0, 5), -1f));
            Assert.False(Physics.SphereCast(Vector3.Zero, float.NaN, Vector3.UnitZ, out _));
            Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, -1f));
        });
        // Five calls are made with bad arguments, but four log lines are expected, so the count is
        // not one line per call.
        Assert.Equal(4, t.Host.LogLines.Count(l => l.Contains("Physics: refused")));
    }

    [Fact]
    public void IgnoredLayerPairsPassThroughEachOther()
    {
        Rigidbody? ball = null;
        using var t = new PhysicsTestHost(() =>
        {
            Box("Floor", Vector3.Zero, new Vector3(10, 1, 10));
            ball = Body("Ball", new Vector3(0, 2, 0), gravity: true);
            ball.gameObject.layer = 9;
        });
        t.Do(() => Physics.IgnoreLayerCollision(0, 9));
        // The pair was set as (0, 9) and is read as (9, 0), so the order of the layers must not
        // matter.
        Assert.True(t.Do(() => Physics.GetIgnoreLayerCollision(9, 0)));
        t.Steps(60);
        // A ball held by the floor would rest at 1, while 1.2 s of free fall takes it to about -5.
        Assert.True(ball!.position.Y < -2f);
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        using var t = new TestHost(() => { });
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal("Ignore Raycast", LayerMask.LayerToName(2));
        // An unknown name gives -1 here, yet GetMask below skips such a name and adds no bits for
        // it.
        Assert.Equal(-1, LayerMask.NameToLayer("No Such Layer"));
        LayerMask.SetLayerName(20, "PhysicsTestLayer");
        Assert.Equal(20, LayerMask.NameToLayer("PhysicsTestLayer"));
        Assert.Equal((1 << 20) | (1 << 4), LayerMask.GetMask("PhysicsTestLayer", "Water", "No Such Layer"));
    }

    [Fact]
    public void MovedStaticCollidersAndChangedSettingsAreSeenAfterTheNextStep()
    {
        BoxCollider? box = null;
        using var t = new PhysicsTestHost(() =>
        {
            var parent = new GameObject("Platform");
            box = Box("Door", new Vector3(0, 0, 5), Vector3.One);
            box.transform.SetParent(parent.transform);
        });
        t.Steps(1);
        // Only the parent moves; the collider's own local position stays the same, so the
        // simulation has to follow the world position.
        t.Do(() => box!.transform.parent!.position = new Vector3(10, 0, 0));
        t.Steps(1);
        t.Do(() =>
        {
            Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
            Assert.True(Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, out var hit));
            Assert.Equal(4.5f, hit.distance, 3);
            // No step runs between the changes below and their queries, so size, trigger flag and
            // layer must take effect at once. A depth of 3 brings the face to 5 - 1.5 = 3.5.
            box!.size = new Vector3(1, 1, 3);
            Assert.True(Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, out hit));
            Assert.Equal(3.5f, hit.distance, 3);
            box.isTrigger = true;
            Assert.False(Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ));
            box.isTrigger = false;
            box.gameObject.layer = 3;
            Assert.False(Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, 100f, 1 << 0));
            Assert.True(Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, 100f, 1 << 3));
        });
    }

    [Fact]
    public void BoxAndCapsuleQueriesTestExactShapes()
    {
        using var t = new PhysicsTestHost(() =>
        {
            new GameObject("Ball").AddComponent<SphereCollider>().radius = 1f;
            Box("Wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        });
        t.Steps(1);
        t.Do(() =>
        {
            // A box turned 45° about Y reaches the ball with its corner; unturned, its face stays 0.1 m short.
            var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
            // The box has half extents of 0.5, so its turned corner reaches 0.707 towards the
            // ball: 1.6 - 0.707 = 0.893 is inside radius 1, and 1.8 - 0.707 = 1.093 is not.
            Assert.Single(Physics.OverlapBox(new Vector3(1.6f, 0, 0), new Vector3(0.5f), turned));
            Assert.Empty(Physics.OverlapBox(new Vector3(1.8f, 0, 0), new Vector3(0.5f), turned));
            Assert.Empty(Physics.OverlapBox(new Vector3(1.6f, 0, 0), new Vector3(0.5f)));
            // The capsule runs past the ball vertically, so only the sideways gap counts: 1.2 -
            // 0.3 = 0.9 touches and 1.4 - 0.3 = 1.1 misses.
            Assert.Single(Physics.OverlapCapsule(new Vector3(1.2f, -3, 0), new Vector3(1.2f, 3, 0), 0.3f));
            Assert.Empty(Physics.OverlapCapsule(new Vector3(1.4f, -3, 0), new Vector3(1.4f, 3, 0), 0.3f));

            // The capsule already overlaps the ball at its start, so the cast must ignore it and
            // report the wall, 9.5 - 0.5 = 9 m on.
            Assert.True(Physics.CapsuleCast(new Vector3(1, 0, 0), new Vector3(1, 2, 0), 0.5f, Vector3.UnitZ, out var hit, 20f));
            Assert.Equal("Wall", hit.collider.name);
            Assert.Equal(9f, hit.distance, 2);
            Assert.Equal(-1f, hit.normal.Z, 2);
        });
    }

    [Fact]
    public void IgnoredColliderPairsNeitherTouchNorTrigger()
    {
        Rigidbody? ball = null;
        BoxCollider? floor = null, zone = null;
        using var t = new PhysicsTestHost(() =>
        {
            floor = Box("Floor", Vector3.Zero, new Vector3(10, 1, 10));
            zone = Box("Zone", new Vector3(0, -3, 0), new Vector3(4, 2, 4));
            zone.isTrigger = true;
            ball = Body("Ball", new Vector3(0, 2, 0), gravity: true);
        });
        // The counter sits on the zone, so it would count the ball entering if the ignored pair
        // still raised trigger events.
        var probe = zone!.gameObject.AddComponent<TriggerCounter>();
        var ballCollider = ball!.GetComponent<Collider>()!;
        t.Do(() =>
        {
            Physics.IgnoreCollision(ballCollider, floor!);
            Physics.IgnoreCollision(ballCollider, zone);
        });
        Assert.True(t.Do(() => Physics.GetIgnoreCollision(floor!, ballCollider)));
        t.Steps(60);
        // The fall of about 7 m goes through the floor and the whole zone between -2 and -4, so
        // the zero below isn't due to the ball never getting there.
        Assert.True(ball.position.Y < -4f, $"ball at {ball.position}");
        Assert.Equal(0, probe.entered);
    }

    private sealed class TriggerCounter : MonoBehaviour
    {
        public int entered;
        protected override void OnTriggerEnter(Collider other) => entered++;
    }
}
