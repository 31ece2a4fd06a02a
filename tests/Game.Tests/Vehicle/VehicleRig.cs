/*
 * Builds the physics scene that the vehicle tests share: flat ground, a four-wheel car and a
 * two-wheel trailer. Car and Trailer follow one order: root object, wheels as children, collider
 * and rigidbody from Body, and then the VehicleController that sorts the wheels into groups. The
 * helpers keep no state and place objects without naming a scene, so a test creates a host first
 * and disposes of it at the end.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Tests.Vehicle;

/// <summary>Flat ground, a four-wheel physics car (optionally with a hitch and a camera switcher) and a two-wheel trailer.</summary>
internal static class VehicleRig
{
    public static TestHost Host() => new() { FrameSeconds = 0.02f };

    public static void Ground()
    {
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, so its top face lies at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
    }

    public static VehicleController Car(string name, Vector3 position, bool hitch = false, Action<SceneObject>? build = null)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        // The order matters below: indexes 0 and 1 are the wheels at z = 1.35 and become the
        // steered group, 2 and 3 sit at z = -1.35 and take the handbrake and the drive.
        var wheels = Wheels(root, (-0.8f, 1.35f), (0.8f, 1.35f), (-0.8f, -1.35f), (0.8f, -1.35f));
        if (hitch) new SceneObject("Hitch", root.Transform) { Transform = { LocalPosition = new Vector3(0f, 0.1f, -2.5f) } }.AddComponent<TrailerHitch>();
        // Runs before the body and the controller are added, so components added here are already
        // on the root when the VehicleController arrives.
        build?.Invoke(root);
        Body(root, 1300f, new Vector3(1.8f, 0.9f, 4.2f));
        return root.AddComponent<VehicleController>(vehicle =>
        {
            vehicle.Powertrain.WheelGroups.Add(new WheelGroup { Name = "Front", Wheels = { wheels[0], wheels[1] }, SteerCoefficient = 1f });
            vehicle.Powertrain.WheelGroups.Add(new WheelGroup { Name = "Rear", Wheels = { wheels[2], wheels[3] }, HandbrakeCoefficient = 1f });
            vehicle.Powertrain.DrivenOutput = "Rear";
        });
    }

    public static Trailer Trailer(Vector3 attachPosition)
    {
        var root = new SceneObject("Trailer");
        // The attach point sits 2.6 ahead of the root, so moving the root back by 2.6 puts that
        // point exactly at attachPosition.
        root.Transform.Position = attachPosition - new Vector3(0f, 0f, 2.6f);
        var wheels = Wheels(root, (-0.8f, -0.3f), (0.8f, -0.3f));
        var attach = new SceneObject("Attach", root.Transform) { Transform = { LocalPosition = new Vector3(0f, 0f, 2.6f) } };
        Body(root, 600f, new Vector3(1.8f, 0.8f, 3.6f));
        root.AddComponent<VehicleController>(v => v.Powertrain.WheelGroups.Add(new WheelGroup { Name = "Axle", Wheels = { wheels[0], wheels[1] }, HandbrakeCoefficient = 1f }));
        return root.AddComponent<Trailer>(t => t.AttachPoint = attach.Transform);
    }

    private static List<WheelController> Wheels(SceneObject root, params (float X, float Z)[] places) =>
        places.Select(p =>
        {
            var wheel = new SceneObject("Wheel", root.Transform);
            wheel.Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
            return wheel.AddComponent<WheelController>();
        }).ToList();

    private static void Body(SceneObject root, float mass, Vector3 size)
    {
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, 0.4f, 0f);
        });
        root.AddComponent<Rigidbody>(r => r.Mass = mass);
    }
}
