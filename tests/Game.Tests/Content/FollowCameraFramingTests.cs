/*
 * Measures how far the follow camera stays from the player's car at several speeds and when
 * something stands close behind. Each test loads the vehicle test map, waits for the car and
 * teleports it to open ground facing +X. It then lets the camera settle and takes the distance at
 * rest as the yardstick. Later distances are compared with that one, so the tests hold no fixed
 * camera distance.
 */
using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content;
using Roadhaven.Content.ComputerDrivers;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.Content;

public sealed class FollowCameraFramingTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    [InlineData(160f)]
    [InlineData(-30f)]
    public void The_follow_camera_keeps_the_whole_car_in_view_at_about_its_standing_distance_at_speed_and_reversing(float kmh)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = VehicleTestMap.SceneName;
        });
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null, 10f));
        host.Step(1f);
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var body = car.GetComponent<Rigidbody>()!;
        var box = car.GetComponent<BoxCollider>()!;
        // Open ground, heading along +X, with room to run both ways.
        body.Teleport(new Vector3(kmh < 0f ? 60f : -150f, body.Position.Y, -200f), Rotations.FromEuler(0f, 90f, 0f));
        host.Step(1.5f);
        var camera = Camera.Main!;
        var standing = Vector3.Distance(camera.Transform.Position, body.Position);
        // From km/h to m/s: 160 becomes 44.4, which covers about 133 m in the three seconds. A
        // negative speed reverses the car, about 25 m at -30.
        var speed = kmh / 3.6f;
        for (var t = 0f; t < 3f; t += host.FrameSeconds)
        {
            // Written again on each frame so that nothing slows the car during the run. The
            // vertical part is kept, so gravity and the ground still act on it.
            body.Velocity = (car.Transform.Forward * speed) with { Y = body.Velocity.Y };
            host.Step();
        }

        // Neither trailing far behind at speed nor closing in on a reversing car: a little more room with speed at most.
        var distance = Vector3.Distance(camera.Transform.Position, body.Position);
        Assert.InRange(distance, standing * 0.97f, standing * 1.3f);
        foreach (var corner in Corners(box))
        {
            var screen = camera.WorldToScreenPoint(corner);
            // Depth is checked first, because the screen position of a point behind the camera
            // says nothing about whether it is in view.
            Assert.True(screen.Z > camera.NearClip, $"A corner of the car is behind the camera at {kmh} km/h.");
            Assert.InRange(screen.X, 0f, camera.PixelWidth);
            Assert.InRange(screen.Y, 0f, camera.PixelHeight);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lorry_stopped_behind_the_car_leaves_the_camera_where_it_was_and_a_wall_still_pulls_it_in(bool lorry)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = VehicleTestMap.SceneName;
        });
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null, 10f));
        host.Step(1f);
        var body = DrivableVehicleManager.Instance!.CurrentVehicle!.GetComponent<Rigidbody>()!;
        body.Teleport(new Vector3(-150f, body.Position.Y, -200f), Rotations.FromEuler(0f, 90f, 0f));
        host.Step(1.5f);
        var camera = Camera.Main!;
        var standing = Vector3.Distance(camera.Transform.Position, body.Position);

        // A tall box 3 m behind the car's centre: a queued lorry on the cars' layer, or a wall of the world.
        var blocker = new SceneObject(lorry ? "Lorry" : "Wall") { Layer = lorry ? ComputerDriverCar.VehicleLayer : 0 };
        // The car faces +X, so this is behind it. The box is 6.5 long, which puts its near face
        // 6.5 - 3.25 = 3.25 m from the car's centre.
        blocker.Transform.Position = body.Position - new Vector3(6.5f, 0f, 0f);
        blocker.AddComponent<BoxCollider>(c => c.Size = new Vector3(6.5f, 8f, 2.3f));
        // Kinematic, so the box neither falls nor gets pushed while the camera reacts.
        blocker.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        host.Step(1f);

        var distance = Vector3.Distance(camera.Transform.Position, body.Position);
        // A lorry may shift the distance by 3 percent at most, while a wall must cut it by more
        // than 30: from 6 m to under 4.2 m, for example.
        if (lorry) Assert.InRange(distance, standing * 0.97f, standing * 1.03f);
        else Assert.True(distance < standing * 0.7f, $"The wall left the camera {distance:0.0} m from the car.");
    }

    private static IEnumerable<Vector3> Corners(BoxCollider box)
    {
        var half = box.Size / 2f;
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sides of X, Y and Z, so 0 to 7 gives each corner
            // once; 5, binary 101, is +X, -Y, +Z. The box's transform then turns it into a world
            // point, so the car's heading is taken into account.
            var local = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            yield return box.Transform.TransformPoint(local);
        }
    }
}
