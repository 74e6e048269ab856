using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using MechShift.Engine.Animation;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Jitter;
using MechShift.Engine.Physics;
using MechShift.Engine.Scenes;
using MechShift.Game.enemies;
using MechShift.Game.platform.combat;
using MechShift.Game.platform.droids;

namespace GameTests;

/// <summary>
/// An empty world with physics and a target tagged "Player" (a 2 m box at the origin), where tests put droids
/// together from the real parts with a motor that stays put and a weapon that only counts its shots.
/// </summary>
internal sealed class DroidArena : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    /// <summary>A motor that moves nothing, so the test decides where the droid is.</summary>
    public sealed class StillMotor : MovementMotor { }

    /// <summary>A weapon always in range that counts what the behaviour asks of it.</summary>
    public sealed class CountingWeapon : MonoBehaviour, IWeapon
    {
        public int fired, sought;
        public bool inRange = true;
        public float fov => 360f;
        public float rangeMin => 0f;
        public float rangeMax => 100f;
        public bool CanFire() => true;
        public bool IsInRange(Transform? target) => inRange && target != null;
        public void Fire() => fired++;
        public void Seek(Transform? target) => sought++;
    }

    /// <summary>A health that adds up what it is dealt.</summary>
    public sealed class CountingHealth : MonoBehaviour, IHealth
    {
        public float taken;
        public int hits;
        public bool Dead { get; set; }
        public void OnDamage(DamageInfo damage) { taken += damage.amount; hits++; }
    }

    public DroidArena(float frameTime = 1f / 60)
    {
        var options = new GameHostOptions { DataDirectory = dir, Seed = 3, FrameTime = frameTime, RethrowExceptions = true };
        Host = new HeadlessHost(options, new SceneRegistry().Add("Arena", () => { }), JitterPhysicsBackend.Create);
        Host.LoadScene("Arena");
        // No session here: a level run earlier on this thread must not hand the droids its forms.
        MechShift.Game.session.GameManager.instance = null;
        MechShift.Game.session.UIManager.instance = null;
        Target = new GameObject("Target") { tag = "Player" };
        var box = Target.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 2, 2);
        TargetBody = Target.AddComponent<Rigidbody>();
        (TargetBody.useGravity, TargetBody.drag) = (false, 0f);
    }

    public HeadlessHost Host { get; }
    public GameObject Target { get; }
    public Rigidbody TargetBody { get; }

    /// <summary>A droid at <paramref name="position"/> facing +Z with its AI core, sight on the target, the behaviour, and (optionally) a wake-up of <paramref name="wakeSeconds"/>.</summary>
    public (AI ai, T behaviour, StillMotor motor, CountingWeapon weapon) Droid<T>(Vector3 position, float wakeSeconds = 0f) where T : AIBehaviour, new()
    {
        var go = new GameObject("Droid");
        go.transform.position = position;
        go.AddComponent<Animator>().runtimeAnimatorController = Controller(wakeSeconds);
        var sight = go.AddComponent<AISight>();
        var motor = go.AddComponent<StillMotor>();
        var weapon = go.AddComponent<CountingWeapon>();
        var ai = go.AddComponent<AI>();
        (ai.sight, ai.motorComponent, ai.weaponComponent) = (sight, motor, weapon);
        var behaviour = go.AddComponent<T>();
        sight.player = Target.transform;
        sight.setPlayer();
        return (ai, behaviour, motor, weapon);
    }

    /// <summary>Idle until "active", then "Active" at once or after a wake-up state.</summary>
    public static AnimatorController Controller(float wakeSeconds)
    {
        var c = new AnimatorController("TestDroid").AddBool(AI.ActiveParameter).AddTrigger("damage").AddFloat("damageDirX").AddFloat("damageDirY");
        var idle = c.AddState("Idle");
        var active = c.AddState("Active");
        if (wakeSeconds > 0f)
        {
            var waking = c.AddState("Waking", new AnimationClip("Waking", wakeSeconds));
            idle.AddTransition(waking).When(AI.ActiveParameter);
            waking.AddTransition(active).ExitTime(1f);
        }
        else idle.AddTransition(active).When(AI.ActiveParameter);
        return c;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
