/*
 * Takes one car through idling, revving, sliding and a stopped engine, checking the engine and
 * tyre sources after each. The order matters: the idle pitch is the baseline for the revs, and the
 * slide needs the speed built up before it.
 */
using System.Numerics;
using Roadhaven.Engine.Vehicles;
using static Roadhaven.Engine.Tests.Vehicles.VehicleFixtures;

namespace Roadhaven.Engine.Tests.Vehicles;

public sealed class VehicleAudioTests
{
    [Fact]
    public void The_engine_loop_rises_with_the_revs_the_tyres_sound_only_when_slipping_and_a_stopped_engine_is_silent()
    {
        using var host = StepHost();
        Ground(600f);
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        var audio = car.SceneObject.AddComponent<VehicleAudio>();
        host.Step(1f);
        var engine = audio.EngineSource!;
        var tyres = audio.TyreSource!;
        Assert.True(engine.IsPlaying);
        Assert.False(tyres.IsPlaying);
        var idlePitch = engine.Pitch;

        car.Input.Throttle = 1f;
        host.Step(1.5f);
        Assert.True(engine.Pitch > idlePitch + 0.3f, $"pitch {engine.Pitch} against {idlePitch} at idle");
        Assert.True(engine.Volume > audio.IdleVolume);

        car.Input.Throttle = 0f;
        car.Input.Steering = 1f;
        car.Input.Handbrake = 1f;
        // The car is still rolling from the full-throttle phase, so full lock with the handbrake
        // makes its tyres slip.
        host.Step(0.5f);
        Assert.True(tyres.IsPlaying);
        Assert.True(tyres.Volume > 0.1f);

        car.Engine.Stop();
        host.Step();
        Assert.False(engine.IsPlaying);
        Assert.NotSame(engine.Clip, tyres.Clip);
    }
}
