using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>Emits, moves and ages billboard particles (explosions, flames, smoke, sparks).</summary>
/// <remarks>Simulates in scaled time in world space; the render back end draws <see cref="Particles"/>.</remarks>
public sealed class ParticleSystem : Behaviour
{
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake = true;
    public float startLifetime = 1f;
    public float startSpeed = 3f;
    public float startSize = 0.5f;
    /// <summary>How much the size grows over a particle's life (1 keeps it).</summary>
    public float endSizeFactor = 2f;
    public Color startColor = Color.white;
    public Color endColor = new(1, 1, 1, 0);
    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime = 20f;
    /// <summary>Particles emitted at once when play starts.</summary>
    public int burstCount;
    /// <summary>Radius of the sphere particles start in.</summary>
    public float shapeRadius = 0.2f;
    /// <summary>0 sends particles in every direction, 1 only along the object's up.</summary>
    public float directionality = 0.5f;
    public float gravityModifier;
    public int maxParticles = 500;
    /// <summary>True for additive glow (fire, sparks), false for alpha blending (smoke).</summary>
    public bool additive = true;
    public Texture? texture;

    [NonSerialized] private Particle[] particles = Array.Empty<Particle>();
    [NonSerialized] private int count;
    [NonSerialized] private bool playing;
    [NonSerialized] private float elapsed;
    [NonSerialized] private float emitDebt;
    [NonSerialized] private System.Random? rng;

    /// <summary>The live particles, the first <see cref="particleCount"/> entries.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int particleCount => count;

    public bool isPlaying => playing;

    public bool isStopped => !playing && count == 0;

    protected override void Awake()
    {
        if (playOnAwake) Play();
    }

    /// <summary>The share of particles the graphics quality lets effects emit.</summary>
    private float Amount => (gameObject.world ?? Hosting.EngineWorld.Current)?.Options.Graphics.ParticleAmount ?? 1f;

    public void Play(bool withChildren = true)
    {
        playing = true;
        elapsed = 0;
        emitDebt = 0;
        if (burstCount > 0) Emit((int)MathF.Ceiling(burstCount * Amount));
        if (withChildren) ForChildren(static p => p.Play(false));
    }

    /// <summary>Stops emitting; live particles fade out.</summary>
    public void Stop(bool withChildren = true)
    {
        playing = false;
        if (withChildren) ForChildren(static p => p.Stop(false));
    }

    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(static p => p.Clear(false));
    }

    /// <summary>True while it emits or has live particles (also on child systems, when asked).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (playing || count > 0) return true;
        if (!withChildren) return false;
        foreach (var p in GetComponentsInChildren<ParticleSystem>())
            if (!ReferenceEquals(p, this) && (p.playing || p.count > 0)) return true;
        return false;
    }

    /// <summary>Emits <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        if (particles.Length < maxParticles) Array.Resize(ref particles, Math.Max(8, maxParticles));
        rng ??= new System.Random(StableHash(gameObject.name) ^ 0x5eed);
        var origin = transform.position;
        var up = transform.up;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            var dir = RandomDirection();
            dir = VectorMath.SafeNormalize(Vector3.Lerp(dir, up, directionality));
            ref var p = ref particles[count++];
            p.position = origin + RandomDirection() * shapeRadius * (float)rng.NextDouble();
            p.velocity = dir * startSpeed * (0.6f + 0.4f * (float)rng.NextDouble());
            p.age = 0;
            p.lifetime = startLifetime * (0.7f + 0.3f * (float)rng.NextDouble());
            p.size = startSize;
            p.color = startColor;
        }
    }

    protected override void Update()
    {
        float dt = Timing.Time.deltaTime;
        if (playing)
        {
            elapsed += dt;
            emitDebt += rateOverTime * Amount * dt;
            int n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
            if (!loop && elapsed >= duration) playing = false;
        }
        var gravity = new Vector3(0, -9.81f * gravityModifier * dt, 0);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            float t = p.age / p.lifetime;
            p.velocity += gravity;
            p.position += p.velocity * dt;
            p.size = startSize * (1 + (endSizeFactor - 1) * t);
            p.color = Color.Lerp(startColor, endColor, t);
        }
    }

    /// <summary>FNV-1a over the name: string hash codes change from run to run, and effects must replay the same way.</summary>
    private static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) h = (h ^ c) * 16777619;
        return (int)h;
    }

    private Vector3 RandomDirection()
    {
        var r = rng!;
        float z = (float)r.NextDouble() * 2 - 1, a = (float)r.NextDouble() * MathF.Tau, s = MathF.Sqrt(1 - z * z);
        return new Vector3(MathF.Cos(a) * s, MathF.Sin(a) * s, z);
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        foreach (var p in GetComponentsInChildren<ParticleSystem>(true))
            if (!ReferenceEquals(p, this)) action(p);
    }
}
