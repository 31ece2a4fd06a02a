using Roadhaven.Engine;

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
        Assert.InRange(spray.ParticleCount, 19, 20);
        Assert.All(spray.Particles, p => Assert.True(p.Position.Z > 0f && MathF.Abs(p.Position.X) < 1e-4f));

        spray.Stop();
        host.Step(0.6f);
        Assert.Equal(0, spray.ParticleCount);
    }

    [Fact]
    public void Emission_waits_while_the_system_is_full()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var spray = new SceneObject("Spray").AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 1000f;
            p.MaxParticles = 30;
            p.PlayOnEnable = true;
        });
        host.Step(0.2f);
        Assert.Equal(30, spray.ParticleCount);
    }
}
