/*
 * Checks the life of particles in a ParticleSystem: birth by rate, death by lifetime, the cap, the
 * emitter box, starting velocity and gravity. Two tests let host steps drive the system, while the
 * gravity test calls Simulate itself to control the elapsed time exactly. Emission needs Play or
 * PlayOnEnable, and Stop ends births but lets living particles go on.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Fact]
    public void A_playing_system_emits_at_its_rate_particles_fly_forward_and_die_after_their_lifetime()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var spray = new SceneObject("Spray").AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 50f;
            p.StartLifetime = 0.5f;
            p.GravityModifier = 0f;
            p.ConeAngle = 0f;
        });
        host.Step(1f);
        Assert.Equal(0, spray.ParticleCount);

        spray.Play();
        host.Step(0.4f);
        // 50 a second for 0.4 s makes 20, and none has reached its 0.5 s lifetime yet. The range
        // allows for one birth lost to rounding.
        Assert.InRange(spray.ParticleCount, 19, 20);
        Assert.All(spray.Particles, p => Assert.True(p.Position.Z > 0f && MathF.Abs(p.Position.X) < 1e-4f));

        spray.Stop();
        // 0.6 s is longer than the 0.5 s lifetime, so even the youngest particle is gone.
        host.Step(0.6f);
        Assert.Equal(0, spray.ParticleCount);
    }

    [Theory]
    [InlineData(1000f, 30, 30)]
    [InlineData(100f, 1000, 100)]
    [InlineData(0f, 1000, 0)]
    public void Births_by_rate_deaths_by_lifetime_and_emission_waits_while_full(float rate, int cap, int expected)
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var spray = new SceneObject("Spray").AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = rate;
            p.MaxParticles = cap;
            p.PlayOnEnable = true;
        });
        host.Step(3f);
        // After 3 s births and deaths balance, so the count is the smaller of the cap and rate
        // times lifetime: 100 a second settles at 100, while 1000 a second is held at 30.
        Assert.InRange(spray.ParticleCount, expected - 2, expected);
    }

    [Fact]
    public void Particles_are_born_in_the_box_with_their_velocities_and_fall_with_gravity()
    {
        using var host = new TestHost();
        var emitter = new SceneObject("Emitter");
        emitter.Transform.Position = new Vector3(10f, 5f, 0f);
        var system = emitter.AddComponent<ParticleSystem>(p =>
        {
            p.EmitterSize = new Vector3(2f, 0f, 2f);
            p.StartSpeed = 0f;
            p.StartVelocity = new Vector3(1f, 0f, 0f);
            p.GravityModifier = 1f;
            p.EmissionRate = 10f;
        });
        system.Play();
        // 10 a second for 0.1 s gives exactly one particle.
        system.Simulate(0.1f);
        system.Stop();
        Assert.Equal(1, system.ParticleCount);
        var born = system.Particles[0].Position;
        // The box spans 9 to 11 around the emitter's X, and the first step may add 0.1 at a speed
        // of 1.
        Assert.InRange(born.X, 9f, 11.2f);
        Assert.InRange(born.Z, -1f, 1f);

        system.Simulate(0.5f);
        var particle = system.Particles[0];
        Assert.Equal(1f, particle.Velocity.X, 4);
        // Gravity has acted for 0.6 s, the 0.1 s of the birth step included.
        Assert.Equal(-9.81f * 0.6f, particle.Velocity.Y, 3);
        Assert.Equal(born.X + 0.5f, particle.Position.X, 4);
        Assert.True(particle.Position.Y < born.Y - 2f);

        system.Enabled = false;
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }
}
