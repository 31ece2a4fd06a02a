/*
 * Brings a car into trouble in three ways and checks that recovery logs the reason and sets it
 * upright near where it last stood. Each case pairs a mishap, which selects a branch of the
 * switch, with the words expected in the log. The resting position is recorded first and serves as
 * the goal for all three.
 */
using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Content;

public sealed class VehicleRecoveryTests
{
    public static TheoryData<string, string> Mishaps => new()
    {
        { "fall", "fell below the world" },
        { "roll", "lay turned over" },
        { "key", "was reset by its driver" },
    };

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void A_car_that_falls_off_turns_over_or_is_reset_stands_upright_on_the_road_where_it_last_drove(string mishap, string logged)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = VehicleTestMap.SceneName;
        });
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null, 10f));
        // Lets the car settle, so the position taken below is one where it stands on the road.
        host.Step(2f);
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var body = car.GetComponent<Rigidbody>()!;
        var road = body.Position;

        switch (mishap)
        {
            case "fall":
                body.Teleport(new Vector3(400f, -10f, 0f));
                host.Step(2f);
                break;
            case "roll":
                // Half a turn about Z puts the roof down, and the metre of height keeps the body
                // clear of the road as it turns.
                body.Teleport(road + new Vector3(0f, 1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
                host.Step(5f);
                break;
            case "key":
                // 1.2 radians is about 69 degrees of pitch, far from upright, and R is pressed one
                // step later, before the car could settle by itself.
                body.Teleport(road + new Vector3(0f, 3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f));
                host.Step();
                InputSystem.Keyboard.SetKey(Key.R, true);
                host.Step();
                InputSystem.Keyboard.SetKey(Key.R, false);
                host.Step(1.5f);
                break;
        }

        Assert.True(host.Logged($"The car {logged}; it is put back on the road."));
        Assert.True(Vector3.Distance(body.Position, road) < 1.5f, $"The car stands at {body.Position}, not on the road at {road}.");
        // The height of the car's up vector is the cosine of its tilt, so 0.95 allows about 18
        // degrees.
        Assert.True(Vector3.Transform(Vector3.UnitY, body.Rotation).Y > 0.95f, "The car is not upright.");
    }
}
