using System.Numerics;

namespace Roadhaven.Engine;

/// <summary>
/// A small particle emitter: particles are born at a steady rate at random points of a box around the object, move in
/// the world with their start velocity plus gravity, and die after their lifetime. The simulation runs every frame in
/// every host; only the window draws it (as streaks along the velocity, or as small cubes).
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private static readonly List<ParticleSystem> s_enabled = new();
    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;
    private Random _random = new(1);

    /// <summary>The most particles alive at once; extra births are dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles born per second.</summary>
    public float EmissionRate { get; set; } = 100f;

    /// <summary>The size of the box, centred on the object and aligned with the world axes, where particles are born.</summary>
    public Vector3 EmitterSize { get; set; } = Vector3.One;

    /// <summary>The velocity every particle starts with, in metres per second.</summary>
    public Vector3 StartVelocity { get; set; }

    /// <summary>A random spread added to each start velocity, up to this much on each axis either way.</summary>
    public Vector3 VelocityJitter { get; set; }

    /// <summary>Acceleration on every particle, in metres per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>How long a particle lives, in seconds.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>The particles' colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The edge of a particle's cube when <see cref="StreakSeconds"/> is 0.</summary>
    public float ParticleSize { get; set; } = 0.05f;

    /// <summary>When above 0 each particle draws as a line covering this many seconds of its motion (rain streaks).</summary>
    public float StreakSeconds { get; set; }

    /// <summary>Whether new particles are born; living ones go on either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The number of living particles.</summary>
    public int ParticleCount => _count;

    /// <summary>Reseeds the random births, so a run can be repeated.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>The position of living particle <paramref name="index"/> (0 to <see cref="ParticleCount"/> - 1).</summary>
    public Vector3 ParticlePosition(int index) => Get(index).Position;

    /// <summary>The velocity of living particle <paramref name="index"/>.</summary>
    public Vector3 ParticleVelocity(int index) => Get(index).Velocity;

    /// <summary>Kills every particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        _emitDebt = 0f;
    }

    /// <summary>Advances the simulation by <paramref name="deltaTime"/> seconds; the engine calls it every frame.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        if (_particles.Length != MaxParticles)
        {
            Array.Resize(ref _particles, Math.Max(0, MaxParticles));
            _count = Math.Min(_count, _particles.Length);
        }
        var gravityStep = Gravity * deltaTime;
        for (var i = 0; i < _count;)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.Velocity += gravityStep;
            particle.Position += particle.Velocity * deltaTime;
            i++;
        }
        if (!Emitting) return;
        _emitDebt += EmissionRate * deltaTime;
        var centre = Transform.Position;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            if (_count >= _particles.Length) continue;
            _particles[_count++] = new Particle
            {
                Position = centre + Spread(EmitterSize * 0.5f),
                Velocity = StartVelocity + Spread(VelocityJitter),
            };
        }
    }

    /// <summary>Every enabled particle system, in the order they were enabled.</summary>
    public static IReadOnlyList<ParticleSystem> AllEnabled => s_enabled;

    protected internal override void OnEnable() => s_enabled.Add(this);

    protected internal override void OnDisable() => s_enabled.Remove(this);

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);

    internal static void ResetAll() => s_enabled.Clear();

    private ref Particle Get(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, "No living particle has that index.");
        return ref _particles[index];
    }

    private Vector3 Spread(Vector3 halfExtent) => new(
        ((float)_random.NextDouble() * 2f - 1f) * halfExtent.X,
        ((float)_random.NextDouble() * 2f - 1f) * halfExtent.Y,
        ((float)_random.NextDouble() * 2f - 1f) * halfExtent.Z);

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
    }
}
