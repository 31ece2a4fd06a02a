using System.Numerics;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.Vehicle.UI;
using Roadhaven.Content;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Content;

public sealed class ServiceAreaDriveInTests
{
    private static TestHost Map() => new(o =>
    {
        o.RegisterContent = RoadhavenContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = VehicleTestMap.SceneName;
    });

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, -0.9f)]
    [InlineData(-1f, 1f)]
    public void A_car_driven_into_a_pump_lane_and_stopped_anywhere_in_it_gets_the_refuel_panel(float direction, float stopBeforeMiddle)
    {
        using var host = Map();
        host.Step(1.5f);
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var lane = RefuelAreaManager.RefuelAreas.OrderBy(a => a.Transform.Position.X).First();
        var ground = new Vector3(lane.Transform.Position.X, 0.6f, lane.Transform.Position.Z);
        // Ten metres before the lane, facing along it, from either end: clear of the wash bay's wall south of the west
        // lane, which twelve metres put the car's rear into.
        var facing = direction > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        car.GetComponent<Rigidbody>()!.Teleport(ground - direction * new Vector3(0f, 0f, 10f), facing);
        host.Step(1f);

        var body = car.GetComponent<Rigidbody>()!;
        // Walking pace into the lane, then the handbrake once the car's centre is past the lane's middle.
        Assert.True(host.RunUntil(() =>
        {
            InputSystem.Keyboard.SetKey(Key.W, body.Velocity.Length() < 2.5f);
            return direction * (body.Position.Z - ground.Z) > -0.3f - stopBeforeMiddle;
        }, 20f), $"the car did not get to the lane: {body.Position}");
        InputSystem.Keyboard.SetKey(Key.W, false);
        InputSystem.Keyboard.SetKey(Key.Space, true);
        host.Step(2f);
        InputSystem.Keyboard.SetKey(Key.Space, false);
        host.Step(1f);

        var panel = UIVehicleRefuelPanel.Instance!;
        Assert.True(MathF.Abs(body.Position.Z - ground.Z) < 1.6f, $"the car stopped at {body.Position}, lane at {ground}");
        Assert.Same(lane, panel.RefuelArea);
        Assert.True(panel.Panel!.IsShowing);
    }
}
