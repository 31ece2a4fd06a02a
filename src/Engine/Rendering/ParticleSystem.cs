using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// A small emitter of world-space particles. While playing it gives birth to <see cref="EmissionRate"/> particles a
/// second at random points of a box round its object (<see cref="EmitterSize"/>; a point by default); each starts at
/// <see cref="StartSpeed"/> along the object's forward axis within <see cref="ConeAngle"/>, plus
/// <see cref="StartVelocity"/> and a random <see cref="VelocityJitter"/>, flies under scaled gravity for
/// <see cref="StartLifetime"/> seconds and fades out. Simulated every frame in every host; the window draws the
/// particles as small cubes, or as streaks along their motion (<see cref="StreakSeconds"/>, for rain).
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float Gravity = 9.81f;

    /// <summary>One live particle, in world space.</summary>
    public struct Particle
    {
        /// <summary>Where it is, in the world.</summary>
        public Vector3 Position;
        /// <summary>How it moves, in m/s.</summary>
        public Vector3 Velocity;
        /// <summary>Seconds since its birth.</summary>
        public float Age;
        /// <summary>Seconds it lives in all.</summary>
        public float Lifetime;
    }

    private static readonly List<ParticleSystem> s_enabled = new();

    private readonly List<Particle> _particles = new();
    private float _emissionDebt;
    private Random _random = new(1);

    /// <summary>The colour particles are born with; each fades to clear over its life.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The edge of a particle's cube in metres (when not drawn as a streak).</summary>
    public float StartSize { get; set; } = 0.08f;

    /// <summary>Speed at birth along the emission cone, in m/s.</summary>
    public float StartSpeed { get; set; } = 3f;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Particles born per second while playing.</summary>
    public float EmissionRate { get; set; } = 40f;

    /// <summary>Half-angle of the emission cone round the object's forward axis, in degrees.</summary>
    public float ConeAngle { get; set; } = 15f;

    /// <summary>A world-space velocity added to every particle at birth, in m/s (wind, falling rain).</summary>
    public Vector3 StartVelocity { get; set; }

    /// <summary>A random spread added to each particle's velocity at birth, up to this much on each world axis either way.</summary>
    public Vector3 VelocityJitter { get; set; }

    /// <summary>The size of the world-aligned box, centred on the object, where particles are born; zero for a point.</summary>
    public Vector3 EmitterSize { get; set; }

    /// <summary>Multiplier of gravity (9.81 m/s² downwards) on the particles.</summary>
    public float GravityModifier { get; set; } = 1f;

    /// <summary>The most particles alive at once; emission waits while full.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>When above 0 each particle draws as a line covering this many seconds of its motion.</summary>
    public float StreakSeconds { get; set; }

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

    /// <summary>Reseeds the random births, so a run can be repeated.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>Advances the particles by <paramref name="deltaTime"/> seconds, births first; the engine calls it every frame.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        if (IsPlaying) Emit(deltaTime);
        var fall = new Vector3(0f, -Gravity * GravityModifier * deltaTime, 0f);
        // One pass that keeps the living in order, so removing many is no dearer than removing one.
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var particle = _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime) continue;
            particle.Velocity += fall;
            particle.Position += particle.Velocity * deltaTime;
            _particles[kept++] = particle;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    /// <summary>The colour of a particle at its age: the start colour fading to clear.</summary>
    internal Color ColorOf(in Particle particle) =>
        StartColor.WithAlpha(StartColor.A * (1f - GameMath.Clamp01(particle.Age / particle.Lifetime)));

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

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);

    [RunStateReset]
    internal static void ResetAll() => s_enabled.Clear();

    private void Emit(float deltaTime)
    {
        _emissionDebt += MathF.Max(EmissionRate, 0f) * deltaTime;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathF.PI / 180f);
        var lifetime = MathF.Max(StartLifetime, 0.01f);
        while (_emissionDebt >= 1f && _particles.Count < MaxParticles)
        {
            _emissionDebt -= 1f;
            var cone = new Vector3(Spread(spread), Spread(spread), 1f);
            _particles.Add(new Particle
            {
                Position = origin + Spread(EmitterSize * 0.5f),
                Velocity = Vector3.Normalize(Vector3.Transform(cone, rotation)) * StartSpeed + StartVelocity + Spread(VelocityJitter),
                Lifetime = lifetime,
            });
        }
        if (_particles.Count >= MaxParticles) _emissionDebt = 0f;
    }

    private float Spread(float half) => ((float)_random.NextDouble() * 2f - 1f) * half;

    private Vector3 Spread(Vector3 half) => new(Spread(half.X), Spread(half.Y), Spread(half.Z));
}
