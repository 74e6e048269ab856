/*
 * Covers how a droid takes damage, how its wreck ages, and how a wave releases its enemies, all in
 * the headless DroidArena. Health builds a droid with a "Body" child for the first two tests; the
 * wave test needs no droid and fills its own spawner. Game time moves only when the host is run,
 * so each test sets its objects up first, then steps the host and checks the state at known
 * moments.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Physics;
using MechShift.Engine.Rendering;
using MechShift.Game.enemies;
using MechShift.Game.platform.combat;
using Xunit;

namespace GameTests;

/// <summary>A droid's health while it wakes, and its wreck: posed like it, burning, fading and gone.</summary>
public class DroidDeathTests
{
    /// <summary>
    /// Passes wake on to the arena's animator: 0 takes the droid from Idle straight to Active,
    /// above 0 puts a waking state of that many seconds between. The "Body" child sits 1 above the
    /// root at (0, 0, -10), a pose the wreck test looks for by that name.
    /// </summary>
    private static DroidHealth Health(DroidArena arena, float wake, GameObject? debris = null)
    {
        var (ai, _, _, _) = arena.Droid<WheelerAttackMoveController>(new Vector3(0, 0, -10), wake);
        var body = new GameObject("Body");
        body.transform.SetParent(ai.transform, false);
        body.transform.localPosition = new Vector3(0, 1, 0);
        ai.gameObject.AddComponent<Rigidbody>().useGravity = false;
        var health = ai.gameObject.AddComponent<DroidHealth>();
        health.debris = debris;
        return health;
    }

    [Fact]
    public void DamageWhileTheDroidWakesUpIsIgnored()
    {
        using var arena = new DroidArena();
        var health = Health(arena, 0.6f);
        // Two frames take the animator out of Idle, so the hit lands inside the 0.6 s wake-up and
        // health stays at 100. After a further 0.7 s the droid is awake, and the same 30 points
        // leave 70.
        arena.Host.RunFrames(2);
        health.OnDamage(new DamageInfo(30f));
        Assert.Equal(100f, health.health);
        arena.Host.RunSeconds(0.7f);
        health.OnDamage(new DamageInfo(DamageType.Bullet, 30f, Vector3.UnitZ));
        Assert.Equal(70f, health.health);
    }

    [Fact]
    public void WreckTakesTheDroidsPoseBurnsFadesAndIsGoneAboutEightSecondsLater()
    {
        using var arena = new DroidArena();
        var template = new GameObject("WreckTemplate");
        // The template stays inactive so that it does not burn or fade itself; the search for the
        // wreck below accepts only an active DroidDestroyer, which rules the template out.
        template.SetActive(false);
        var part = new GameObject("Body");
        part.transform.SetParent(template.transform, false);
        part.transform.localPosition = new Vector3(5, 5, 5);
        part.AddComponent<MeshFilter>().sharedMesh = new Mesh("Hull");
        part.AddComponent<MeshRenderer>().sharedMaterial = new Material();
        var antenna = new GameObject("Antenna");
        antenna.transform.SetParent(template.transform, false);
        antenna.transform.localPosition = new Vector3(0, 2, 0);
        template.AddComponent<Rigidbody>().isKinematic = true;
        var burnt = new Material(name: "Burnt");
        burnt.SetFloat("_Visibility", 1f);
        var destroyer = template.AddComponent<DroidDestroyer>();
        (destroyer.destructionSpeed, destroyer.burnMaterial) = (0.5f, burnt);

        var health = Health(arena, 0f, template);
        arena.Host.RunFrames(2);
        var droid = health.gameObject;
        health.OnDamage(new DamageInfo(500f));
        arena.Host.RunFrames(1);
        Assert.False(droid);
        var wreck = arena.Host.FindObjectsOfType<DroidDestroyer>().Single(d => d.gameObject.activeInHierarchy).transform;
        // Body takes the droid's pose, (0, 0, -10) plus (0, 1, 0), not the template's (5, 5, 5).
        // Antenna has no counterpart on the droid, so it keeps its own offset of (0, 2, 0) from
        // the wreck's root.
        Assert.Equal(new Vector3(0, 1, -10), wreck.Find("Body")!.position);
        Assert.Equal(new Vector3(0, 2, -10), wreck.Find("Antenna")!.position);

        var hull = wreck.Find("Body")!.GetComponent<MeshRenderer>()!;
        // The waits add up from the death: burning at 2.8 s, on the burnt material and partly
        // faded at 4 s, still there at 7.8 s, gone by 8.3 s.
        arena.Host.RunSeconds(2.8f);
        Assert.InRange(hull.sharedMaterial!.GetFloat("_BurnLevel"), 0.85f, 0.99f);
        arena.Host.RunSeconds(1.2f);
        Assert.StartsWith("Burnt", hull.sharedMaterial!.name);
        Assert.InRange(hull.sharedMaterial.GetFloat("_Visibility"), 0.6f, 0.9f);
        arena.Host.RunSeconds(3.8f);
        Assert.True(wreck);
        arena.Host.RunSeconds(0.5f);
        Assert.False(wreck);
    }

    [Fact]
    public void WaveBringsItsThreeEnemiesInOneASecondAndOnlyOnce()
    {
        using var arena = new DroidArena();
        var wave = new GameObject("Wave");
        // Held inactive while the list is filled, so that switching it on is what starts the
        // spawning.
        wave.SetActive(false);
        var spawner = wave.AddComponent<onenableGenerateEnemies>();
        for (int i = 0; i < 3; i++)
        {
            var entry = new GameObject("Enemy" + i);
            entry.transform.position = new Vector3(i * 4, 0, 20);
            entry.SetActive(false);
            spawner.enemies.Add(entry);
        }
        wave.SetActive(true);
        float start = arena.Host.Time;
        foreach (var (at, count) in new[] { (0.95f, 0), (1.05f, 1), (2.05f, 2), (3.05f, 3) })
        {
            // Waits for absolute times counted from start, so a frame's overshoot in one step does
            // not add to the next. The pairs bracket the first arrival between 0.95 and 1.05 s.
            arena.Host.RunUntil(() => arena.Host.Time >= start + at, 5f);
            Assert.Equal(count, wave.transform.childCount);
        }
        Assert.All(wave.transform.Children, c => Assert.True(c.gameObject.activeSelf));
        Assert.Equal(new Vector3(8, 0, 20), wave.transform.GetChild(2).position);
        Assert.Empty(spawner.enemies);

        // The list is empty by now, so enabling the wave again must add nothing, even in 4 s,
        // longer than the whole first wave took.
        wave.SetActive(false);
        wave.SetActive(true);
        arena.Host.RunSeconds(4f);
        Assert.Equal(3, wave.transform.childCount);
    }
}
