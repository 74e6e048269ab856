/*
 * Plays the same short scene several times and compares the final position and rotation of every
 * wanderer as text. Movement, spawning and placement all draw on the engine's Random, so one extra
 * or reordered draw changes what follows.
 */
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Timing;
using Random = MechShift.Engine.Mathematics.Random;

namespace EngineTests;

public class DeterminismTests
{
    /// <summary>Wanders by random steps, steered by an axis, and spawns copies of itself now and then.</summary>
    private sealed class Wanderer : MonoBehaviour
    {
        public int spawned;

        protected override void FixedUpdate()
        {
            var step = Random.insideUnitSphere + new Vector3(MechShift.Engine.Input.Input.GetAxis(TestControls.Horizontal), 0, 0);
            transform.position += step * Time.deltaTime;
        }

        protected override void Update()
        {
            if (spawned < 3 && Random.value < 0.05f)
            {
                spawned++;
                // Copies start with their count at 3, so they never spawn. A run therefore ends
                // with at most four wanderers.
                Instantiate(this, transform.position + Random.onUnitSphere, Random.rotation).spawned = 3;
            }
        }
    }

    private static string Run(int seed)
    {
        using var t = new TestHost(() => new GameObject("W").AddComponent<Wanderer>(), options: new GameHostOptions { Seed = seed });
        t.Host.RunFrames(30);
        // Changes the input after 30 frames, so the comparison covers steering as well as the
        // seed.
        t.Host.Input.SetAxis(TestControls.Horizontal, 1f);
        t.Host.RunFrames(60);
        var sum = string.Empty;
        foreach (var w in t.Host.FindObjectsOfType<Wanderer>()) sum += $"{w.transform.position} {w.transform.rotation};";
        return sum;
    }

    [Fact]
    public void TheSameSeedAndInputsGiveTheSameFrames()
    {
        var first = Run(7);
        Assert.Equal(first, Run(7));
        // Guards against a comparison that passes only because nothing moves.
        Assert.NotEqual(first, Run(8));
    }
}
