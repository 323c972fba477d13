using System.Numerics;

namespace Hushhouse.Engine;

/// <summary>
/// A small stream of soft particles (steam, dust, sparks) rising from the object. Stopping ends the
/// emission and lets the living particles fade out; switching emission off does the same without
/// stopping the emitter, so switching it on again resumes at once.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }

    private Particle[] particles = new Particle[64];
    private RandomSource? random;
    private float emitDebt;

    public bool EmissionEnabled { get; set; } = true;
    public bool IsPlaying { get; private set; } = true;

    public float RatePerSecond { get; set; } = 12f;
    public float Lifetime { get; set; } = 2f;
    public float Speed { get; set; } = 0.6f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave along.</summary>
    public float SpreadDegrees { get; set; } = 20f;

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.6f;
    public Color StartColor { get; set; } = new(1, 1, 1, 0.5f);
    public Color EndColor { get; set; } = new(1, 1, 1, 0f);
    public Vector3 Gravity { get; set; }

    public int MaxParticles
    {
        get => particles.Length;
        set => Array.Resize(ref particles, Math.Max(1, value));
    }

    public int ParticleCount { get; private set; }

    /// <summary>The living particles in world space; the drawing side reads them.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>True while it emits or still has particles in the air.</summary>
    public bool IsAlive => (IsPlaying && EmissionEnabled) || ParticleCount > 0;

    public void Play() => IsPlaying = true;

    public void Stop()
    {
        IsPlaying = false;
        emitDebt = 0f;
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Size and colour of a particle at its age.</summary>
    public (float Size, Color Color) Appearance(in Particle p)
    {
        float t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
        return (StartSize + (EndSize - StartSize) * t, Color.Lerp(StartColor, EndColor, t));
    }

    protected internal override void Awake() =>
        // Seeded from the object so runs repeat exactly without drawing from the game's random source.
        random = new RandomSource((int)SceneObject.Id * 7919 + 17);

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < ParticleCount;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (!IsPlaying || !EmissionEnabled)
            return;
        emitDebt += RatePerSecond * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (ParticleCount < particles.Length)
                particles[ParticleCount++] = NewParticle();
        }
    }

    private Particle NewParticle()
    {
        var rng = random!;
        float tilt = rng.Range(0f, SpreadDegrees) * MathF.PI / 180f;
        float around = rng.Range(0f, MathF.Tau);
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(around), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(around));
        return new Particle
        {
            Position = Transform.Position,
            Velocity = Transform.TransformDirection(local) * Speed,
            Lifetime = Lifetime * rng.Range(0.8f, 1.2f),
        };
    }
}
