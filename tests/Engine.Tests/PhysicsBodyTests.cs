/*
 * Exercises rigid bodies through whole simulation steps: forces, gravity, contacts, kinematic
 * motion, refused values, copies and fast movement. Each test builds its scene in the
 * PhysicsTestHost callback, which also fills the captured variables, then advances with Steps and
 * compares positions and velocities with simple mechanics. One step lasts 0.02 s, so 50 steps make
 * a second. Do wraps calls that are made between steps, such as queries and object creation. The
 * bounds are loose where the solver may leave small errors.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Physics;
using static EngineTests.PhysicsTestHost;
using Physics = MechShift.Engine.Physics.Physics;

namespace EngineTests;

public class PhysicsBodyTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(250f)]
    public void ForceModesScaleByMassOrNot(float mass)
    {
        // Four bodies, one per force mode, stand 5 m apart so that they can't touch and disturb
        // each other's velocity.
        Rigidbody[] b = null!;
        using var t = new PhysicsTestHost(() => b = Enumerable.Range(0, 4).Select(i => Body("B" + i, new Vector3(i * 5, 0, 0), mass)).ToArray());
        t.Steps(1);
        b[0].AddForce(new Vector3(8, 0, 0), ForceMode.Impulse);
        b[1].AddForce(new Vector3(0, 3, 0), ForceMode.Acceleration);
        b[2].AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        b[3].AddForce(new Vector3(50, 0, 0), ForceMode.Force);
        // AddForce only queues: the velocity is still zero here and changes during the next step.
        Assert.Equal(Vector3.Zero, b[0].velocity);
        t.Steps(1);
        // Impulse and Force divide by mass, and Force and Acceleration multiply by the step time.
        // For 4 kg: 8 / 4 = 2 m/s and 50 / 4 × 0.02 = 0.25 m/s.
        Assert.Equal(8f / mass, b[0].velocity.X, 4);
        Assert.Equal(3f * 0.02f, b[1].velocity.Y, 4);
        Assert.Equal(2f, b[2].velocity.Z, 4);
        Assert.Equal(50f / mass * 0.02f, b[3].velocity.X, 4);
        // A further step without new calls must leave the speeds alone, so a queued force is used
        // up by one step and nothing slows the body.
        t.Steps(1);
        Assert.Equal(8f / mass, b[0].velocity.X, 4);
        Assert.Equal(3f * 0.02f, b[1].velocity.Y, 4);
    }

    [Fact]
    public void GravityActsWithoutForcesAndTorquesTurnTheBody()
    {
        Rigidbody? falling = null, spinning = null;
        using var t = new PhysicsTestHost(() =>
        {
            falling = Body("Falling", Vector3.Zero, gravity: true);
            spinning = Body("Spinning", new Vector3(10, 0, 0));
        });
        t.Steps(1);
        spinning!.AddRelativeTorque(new Vector3(0, 2, 0), ForceMode.VelocityChange);
        t.Steps(50);
        // About one second of fall gives 9.81 m/s and 9.81 / 2 = 4.9 m. The position is compared
        // to the whole metre only, since stepping in 0.02 s slices differs a little from the
        // formula.
        Assert.Equal(-9.81f, falling!.velocity.Y, 1);
        Assert.Equal(-4.9f, falling.position.Y, 0);
        Assert.Equal(2f, spinning.angularVelocity.Y, 3);
        Assert.True(spinning.transform.eulerAngles.Y > 100f, $"turned {spinning.transform.eulerAngles}");
    }

    [Fact]
    public void StackedCratesSettleWithoutToppling()
    {
        Rigidbody[] crates = null!;
        using var t = new PhysicsTestHost(() =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            // The crates are unit cubes started 1.01 m apart, so each drops a small gap before it
            // rests at 0.5 + i above the floor, whose top is at 0.
            crates = Enumerable.Range(0, 5).Select(i => Body("Crate" + i, new Vector3(0, 0.5f + i * 1.01f, 0), 10f, gravity: true)).ToArray();
        });
        t.Steps(300);
        for (int i = 0; i < crates.Length; i++)
        {
            Assert.True(Vector3.Distance(crates[i].position, new Vector3(0, 0.5f + i, 0)) < 0.06f, $"crate {i} at {crates[i].position}");
            // The dot product is the cosine of half the turn, so 0.999 allows about 5 degrees.
            Assert.True(Quaternion.Dot(crates[i].rotation, Quaternion.Identity) > 0.999f, $"crate {i} turned {crates[i].rotation}");
        }
    }

    [Fact]
    public void AKinematicBodyPushesADynamicOne()
    {
        Rigidbody? pusher = null, crate = null;
        using var t = new PhysicsTestHost(() =>
        {
            pusher = Body("Pusher", new Vector3(-2, 0, 0), 1000f);
            pusher.isKinematic = true;
            crate = Body("Crate", Vector3.Zero, 1f);
        });
        t.Steps(1);
        for (int i = 0; i < 50; i++)
        {
            // 50 moves of 0.06 m take the pusher from -2 to exactly 1, at 3 m/s. Two touching unit
            // cubes have centres 1 m apart, so the crate should end near 2 or beyond; 1.8 leaves
            // room for solver overlap.
            pusher!.MovePosition(pusher.position + new Vector3(0.06f, 0, 0));
            t.Steps(1);
        }
        Assert.Equal(1f, pusher!.position.X, 3);
        Assert.True(crate!.position.X > 1.8f, $"crate at {crate.position}");
        Assert.True(crate.velocity.X > 1f, $"crate velocity {crate.velocity}");
    }

    [Fact]
    public void AKinematicBodyMovedByItsTransformPushesToo()
    {
        Rigidbody? pusher = null, crate = null;
        using var t = new PhysicsTestHost(() =>
        {
            pusher = Body("Pusher", new Vector3(0, 0, -2));
            pusher.isKinematic = true;
            crate = Body("Crate", Vector3.Zero);
        });
        t.Steps(1);
        for (int i = 0; i < 40; i++)
        {
            // Writing the transform must push like MovePosition does. 40 moves of 0.05 m end at z
            // = 0, which drives the crate to about 1.
            pusher!.transform.position += new Vector3(0, 0, 0.05f);
            t.Steps(1);
        }
        Assert.True(crate!.position.Z > 0.9f, $"crate at {crate.position}");
    }

    [Fact]
    public void ABodyFallingOutOfTheWorldIsReportedOnceAndDeactivated()
    {
        Rigidbody? rock = null;
        // Starts 5 m above the limit at -500 and crosses it after about one second, halfway
        // through the 100 steps.
        using var t = new PhysicsTestHost(() => rock = Body("Rock", new Vector3(0, -495, 0), gravity: true));
        t.Steps(100);
        Assert.False(rock!.gameObject.activeSelf);
        Assert.Single(t.Host.LogLines, l => l.Contains("Rock left the world"));
        // Two full seconds of fall would reach about -514.6, so the lower bound shows that the
        // body stopped moving once it was deactivated.
        Assert.True(rock.position.Y < -500 && rock.position.Y > -510);
    }

    [Fact]
    public void BadValuesAreRefusedAndNeverReachTheSimulation()
    {
        Rigidbody? rb = null;
        BoxCollider? box = null;
        using var t = new PhysicsTestHost(() =>
        {
            rb = Body("Body", Vector3.Zero, 2f);
            box = rb.GetComponent<BoxCollider>();
        });
        t.Do(() =>
        {
            // Each of these assignments must leave the previous value in place: mass stays 2, the
            // box stays a unit cube, the new sphere keeps radius 0.5, and the body doesn't move.
            rb!.velocity = new Vector3(float.NaN, 0, 0);
            rb.AddForce(new Vector3(0, float.PositiveInfinity, 0));
            rb.mass = 0;
            rb.mass = -1;
            box!.size = new Vector3(1, 0, 1);
            box.size = new Vector3(1, -2, 1);
            rb.gameObject.AddComponent<SphereCollider>().radius = -1;
            rb.transform.position = new Vector3(0, float.NaN, 0);
        });
        t.Steps(5);
        Assert.Equal(2f, rb!.mass);
        Assert.Equal(Vector3.One, box!.size);
        Assert.Equal(0.5f, rb.GetComponent<SphereCollider>()!.radius);
        Assert.Equal(Vector3.Zero, rb.position);
        Assert.Equal(Vector3.Zero, rb.velocity);
        // Eight bad values are passed in, and at least seven log lines must say so.
        Assert.True(t.Host.LogLines.Count(l => l.Contains("refused")) >= 7);
    }

    [Fact]
    public void ColliderScaledToNothingIsLeftOutWithALogLine()
    {
        using var t = new PhysicsTestHost(() => Box("Flat", Vector3.Zero, Vector3.One).transform.localScale = new Vector3(1, 0, 1));
        t.Steps(1);
        // The flat box surrounds this point, so finding nothing means that the collider never
        // entered the simulation.
        Assert.False(t.Do(() => Physics.CheckSphere(Vector3.Zero, 0.5f)));
        Assert.Contains(t.Host.LogLines, l => l.Contains("Flat") && l.Contains("not simulated"));
    }

    [Fact]
    public void FrozenRotationKeepsABodyUpright()
    {
        Rigidbody? rb = null;
        using var t = new PhysicsTestHost(() =>
        {
            Box("Floor", Vector3.Zero, new Vector3(10, 1, 10));
            // Lands on the floor's top at 0.5, so its centre comes to rest at 1. The torque of 50
            // would spin a free body hard, but all rotation axes are frozen.
            rb = Body("Tall", new Vector3(0.45f, 3, 0), gravity: true);
            rb.constraints = RigidbodyConstraints.FreezeRotation;
        });
        rb!.AddTorque(new Vector3(0, 0, 50), ForceMode.VelocityChange);
        t.Steps(100);
        Assert.True(Quaternion.Dot(rb.rotation, Quaternion.Identity) > 0.9999f, $"rotation {rb.rotation}");
        Assert.Equal(1f, rb.position.Y, 1);
    }

    [Fact]
    public void ExplosionsPushBodiesAwayWithFallOff()
    {
        Rigidbody? near = null, far = null, outside = null;
        using var t = new PhysicsTestHost(() =>
        {
            near = Body("Near", new Vector3(1, 0, 0));
            far = Body("Far", new Vector3(0, 0, -3));
            outside = Body("Outside", new Vector3(0, 5, 0));
        });
        t.Steps(1);
        foreach (var rb in new[] { near!, far!, outside! }) rb.AddExplosionForce(10f, Vector3.Zero, 4f, 0f, ForceMode.VelocityChange);
        t.Steps(1);
        // The push fades linearly with the distance to the body's centre: 10 × (1 - 1/4) = 7.5 and
        // 10 × (1 - 3/4) = 2.5. At 5 m the third body is beyond the radius of 4 and gets nothing.
        Assert.Equal(7.5f, near!.velocity.X, 3);
        Assert.Equal(-2.5f, far!.velocity.Z, 3);
        Assert.Equal(Vector3.Zero, outside!.velocity);
    }

    [Fact]
    public void DisablingTheBodyLeavesItsCollidersStatic()
    {
        Rigidbody? rb = null;
        using var t = new PhysicsTestHost(() => rb = Body("Crate", new Vector3(0, 2, 0), gravity: true));
        t.Steps(10);
        rb!.enabled = false;
        float y = rb.position.Y;
        t.Steps(10);
        Assert.Equal(y, rb.position.Y);
        // The collider is still found by the ray, but it reports no rigidbody, as a static one
        // does. Comparing the game object rules out a hit on something else.
        Assert.True(t.Do(() => Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit) && hit.collider.gameObject == rb.gameObject && hit.rigidbody is null));
        rb.enabled = true;
        t.Steps(10);
        Assert.True(rb.position.Y < y - 0.2f);
    }

    [Fact]
    public void AKinematicBodyMadeDynamicStartsFalling()
    {
        Rigidbody? debris = null;
        using var t = new PhysicsTestHost(() =>
        {
            debris = Body("Debris", new Vector3(0, 5, 0), gravity: true);
            debris.isKinematic = true;
        });
        t.Steps(20);
        // Gravity was switched on at setup, but a kinematic body ignores it, so the height must
        // match exactly.
        Assert.Equal(5f, debris!.position.Y);
        debris.isKinematic = false;
        t.Steps(20);
        // 20 steps are 0.4 s, a fall of about 0.78 m, so half a metre is a safe sign that gravity
        // took hold.
        Assert.True(debris.position.Y < 4.5f, $"debris at {debris.position}");
    }

    [Fact]
    public void CopiesOfABodyKeepTheirShapeAndSettingsAndSimulateOnTheirOwn()
    {
        Rigidbody? original = null;
        using var t = new PhysicsTestHost(() =>
        {
            original = Body("Template", new Vector3(0, 0, 0), 3f);
            original.GetComponent<BoxCollider>()!.size = new Vector3(2, 1, 1);
            original.GetComponent<BoxCollider>()!.isTrigger = true;
        });
        // Instantiating a component copies its whole game object and returns the matching
        // component of the copy, here placed 20 m away.
        var copy = t.Do(() => Object.Instantiate(original!, new Vector3(20, 0, 0), Quaternion.Identity));
        copy.velocity = new Vector3(0, 0, 1);
        t.Steps(10);
        Assert.Equal(3f, copy.mass);
        Assert.Equal(new Vector3(2, 1, 1), copy.GetComponent<BoxCollider>()!.size);
        Assert.True(copy.GetComponent<BoxCollider>()!.isTrigger);
        // 1 m/s for 0.2 s moves the copy about 0.2 m. The original must stay at 0, which shows
        // that the two don't share a simulated body.
        Assert.True(copy.position.Z > 0.1f);
        Assert.Equal(0f, original!.position.Z);
    }

    [Fact]
    public void GravityCanBeChanged()
    {
        Rigidbody? rb = null;
        using var t = new PhysicsTestHost(() => rb = Body("Body", Vector3.Zero, gravity: true));
        t.Do(() => Physics.gravity = new Vector3(0, 0, 5));
        Assert.Equal(new Vector3(0, 0, 5), t.Do(() => Physics.gravity));
        t.Steps(51);
        // One second at 5 m/s² gives about 5 m/s along Z, so the new vector replaced the default
        // instead of adding to it.
        Assert.Equal(5f, rb!.velocity.Z, 1);
    }

    [Fact]
    public void ContinuousDetectionStopsAFastBallAtAThinWall()
    {
        Rigidbody? discrete = null, continuous = null;
        using var t = new PhysicsTestHost(() =>
        {
            Box("Wall", new Vector3(0, 0, 10), new Vector3(20, 5, 0.2f));
            discrete = Body("Discrete", new Vector3(-2, 0, 0));
            continuous = Body("Continuous", new Vector3(2, 0, 0));
            continuous.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
            foreach (var rb in new[] { discrete, continuous })
            {
                // The box is swapped for a 5 cm sphere, so that only a small, fast shape meets the
                // wall.
                rb.GetComponent<BoxCollider>()!.enabled = false;
                rb.gameObject.AddComponent<SphereCollider>().radius = 0.05f;
                // 300 m/s is 6 m per step, so the discrete ball goes from z = 6 to 12 and never
                // overlaps the 0.2 m wall at 10. Only the sweep along the path can stop the other
                // one.
                rb.velocity = new Vector3(0, 0, 300);
            }
        });
        t.Steps(10);
        Assert.True(discrete!.position.Z > 11f, $"discrete at {discrete.position}");
        Assert.True(continuous!.position.Z < 10f, $"continuous at {continuous.position}");
    }

    [Fact]
    public void TriggersOnABodyAddNoWeightOrInertia()
    {
        Rigidbody? plain = null, withSensor = null;
        using var t = new PhysicsTestHost(() =>
        {
            plain = Body("Plain", Vector3.Zero, 2f);
            withSensor = Body("WithSensor", new Vector3(10, 0, 0), 2f);
            // The sensor sits 3 m off centre with a 3 m radius, so counting it would clearly shift
            // the centre of mass and raise the inertia.
            var sensor = new GameObject("Sensor");
            sensor.transform.SetParent(withSensor.transform, false);
            sensor.transform.localPosition = new Vector3(0, 3, 0);
            var s = sensor.AddComponent<SphereCollider>();
            s.radius = 3;
            s.isTrigger = true;
        });
        t.Steps(1);
        foreach (var rb in new[] { plain!, withSensor! })
        {
            rb.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
            rb.AddTorque(new Vector3(0, 0, 1), ForceMode.Impulse);
        }
        t.Steps(1);
        Assert.Equal(plain!.velocity, withSensor!.velocity);
        Assert.Equal(plain.angularVelocity.Z, withSensor.angularVelocity.Z, 4);
        Assert.Equal(2f, plain.velocity.X, 4);
        // I = 2 × 2 / 12 = 1/3, so an angular impulse of 1 gives 3 rad/s.
        Assert.Equal(3f, plain.angularVelocity.Z, 3); // a unit cube of 2 kg: I = m (1² + 1²) / 12
    }
}
