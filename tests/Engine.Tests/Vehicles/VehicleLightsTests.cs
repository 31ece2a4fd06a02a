/*
 * Checks a car's lamps against its inputs over time: dark at rest, then low beam, brake and hazard
 * lamps on, then reverse replacing brake as the pedal stays held. The lamps are plain child
 * objects whose active flag is what the lights component switches, so the steps must run in this
 * order.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;
using static Roadhaven.Engine.Tests.Vehicles.VehicleFixtures;

namespace Roadhaven.Engine.Tests.Vehicles;

public sealed class VehicleLightsTests
{
    [Fact]
    public void Lights_follow_the_inputs_brakes_reverse_and_the_hazard_blinks_both_sides()
    {
        using var host = StepHost();
        Ground(200f);
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        SceneObject Lamp(string name) => new(name, car.Transform);
        var (low, brake, reverse, left, right) = (Lamp("Low"), Lamp("Brake"), Lamp("Reverse"), Lamp("Left"), Lamp("Right"));
        var lights = new SceneObject("Lights", car.Transform).AddComponent<VehicleLights>(l =>
        {
            l.LowBeams = new[] { low };
            l.BrakeLights = new[] { brake };
            l.ReverseLights = new[] { reverse };
            l.LeftIndicators = new[] { left };
            l.RightIndicators = new[] { right };
        });
        host.Step();
        Assert.False(low.ActiveSelf || brake.ActiveSelf || reverse.ActiveSelf || left.ActiveSelf || right.ActiveSelf);

        car.Input.LowBeamLights = true;
        car.Input.HazardLights = true;
        car.Input.Brakes = 1f;
        // Long enough for the brake lamp to light, yet short enough that the held pedal has not
        // yet engaged reverse.
        host.Step(0.1f);
        Assert.True(low.ActiveSelf);
        Assert.True(brake.ActiveSelf);
        // The blink phase is unknown here, so the sides are compared with each other, not with a
        // fixed state.
        Assert.Equal(left.ActiveSelf, right.ActiveSelf);
        var blinkStates = new HashSet<bool>();
        // 50 frames of 0.02 s cover one second; the set reaches two entries when the lamp has been
        // seen both on and off.
        for (var i = 0; i < 50; i++)
        {
            host.Step();
            blinkStates.Add(left.ActiveSelf);
        }
        Assert.Equal(2, blinkStates.Count);
        Assert.True(reverse.ActiveSelf, "holding the brake at a standstill engaged reverse");
        Assert.False(brake.ActiveSelf, "in reverse the held pedal drives rather than brakes");
        Assert.NotNull(lights.Vehicle);
    }
}
