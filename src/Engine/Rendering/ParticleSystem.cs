using System.Numerics;

namespace Roadhaven.Engine;

/// <summary>
/// A small emitter of world-space particles: while playing it emits <see cref="EmissionRate"/> particles a second from
/// its object along its forward axis within a cone; each flies under gravity for <see cref="StartLifetime"/> seconds and
/// fades out. Simulated every frame in every host; drawn as small cubes in the window.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>One live particle, in world space.</summary>
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }

    private static readonly List<ParticleSystem> s_enabled = new();

    private readonly List<Particle> _particles = new();
    private float _emissionDebt;

    /// <summary>The colour new and live particles are drawn with; faded by age.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Edge length of a particle in metres.</summary>
    public float StartSize { get; set; } = 0.08f;

    /// <summary>Speed at emission in m/s.</summary>
    public float StartSpeed { get; set; } = 3f;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 40f;

    /// <summary>Half-angle of the emission cone around the object's forward axis, in degrees.</summary>
    public float ConeAngle { get; set; } = 15f;

    /// <summary>Multiplier of the world's gravity on the particles.</summary>
    public float GravityModifier { get; set; } = 1f;

    /// <summary>The most particles alive at once; emission waits while full.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Whether it starts playing when enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether it is emitting; live particles fly on after <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>The live particles, oldest first.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    internal static IReadOnlyList<ParticleSystem> AllEnabled => s_enabled;

    /// <summary>Starts emitting.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; live particles live out their time.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _emissionDebt = 0f;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _particles.Clear();

    protected internal override void OnEnable()
    {
        s_enabled.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        s_enabled.Remove(this);
        Stop();
        Clear();
    }

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
        if (IsPlaying) Emit(dt);
    }

    /// <summary>The colour of a particle at its age: the start colour fading to clear.</summary>
    internal Color ColorOf(in Particle particle) =>
        StartColor.WithAlpha(StartColor.A * (1f - GameMath.Clamp01(particle.Age / particle.Lifetime)));

    internal static void ResetAll() => s_enabled.Clear();

    private void Emit(float dt)
    {
        _emissionDebt += MathF.Max(EmissionRate, 0f) * dt;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathF.PI / 180f);
        while (_emissionDebt >= 1f && _particles.Count < MaxParticles)
        {
            _emissionDebt -= 1f;
            var local = new Vector3(SharedRandom.Range(-spread, spread), SharedRandom.Range(-spread, spread), 1f);
            _particles.Add(new Particle
            {
                Position = origin,
                Velocity = Vector3.Normalize(Vector3.Transform(local, rotation)) * StartSpeed,
                Lifetime = MathF.Max(StartLifetime, 0.01f),
            });
        }
        if (_particles.Count >= MaxParticles) _emissionDebt = 0f;
    }
}
