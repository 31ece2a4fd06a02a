using System.Numerics;
using Roadhaven.Engine;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Theory]
    [InlineData(100f, 1f, 1000, 100)]
    [InlineData(100f, 1f, 30, 30)]
    [InlineData(0f, 1f, 1000, 0)]
    public void Births_by_rate_deaths_by_lifetime_and_never_past_the_cap(float rate, float lifetime, int cap, int expected)
    {
        using var host = new TestHost();
        var system = new SceneObject("Sparks").AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = rate;
            p.Lifetime = lifetime;
            p.MaxParticles = cap;
        });

        host.Step(3f);

        Assert.InRange(system.ParticleCount, expected - 2, expected);
    }

    [Fact]
    public void Particles_are_born_in_the_box_and_move_with_their_velocity_and_gravity()
    {
        using var host = new TestHost();
        var emitter = new SceneObject("Emitter");
        emitter.Transform.Position = new Vector3(10f, 5f, 0f);
        var system = emitter.AddComponent<ParticleSystem>(p =>
        {
            p.EmitterSize = new Vector3(2f, 0f, 2f);
            p.StartVelocity = new Vector3(1f, 0f, 0f);
            p.Gravity = new Vector3(0f, -10f, 0f);
            p.Emitting = false;
        });
        system.Emitting = true;
        system.EmissionRate = 10f;
        system.Simulate(0.1f);
        Assert.Equal(1, system.ParticleCount);
        var born = system.ParticlePosition(0);
        Assert.InRange(born.X, 9f, 11f);
        Assert.InRange(born.Z, -1f, 1f);
        Assert.Equal(5f, born.Y);

        system.Emitting = false;
        system.Simulate(0.5f);
        Assert.Equal(new Vector3(1f, -5f, 0f), system.ParticleVelocity(0));
        Assert.Equal(born + new Vector3(0.5f, -2.5f, 0f), system.ParticlePosition(0));

        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => system.ParticlePosition(0));
    }
}
