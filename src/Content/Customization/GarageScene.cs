/*
 * Builds the garage scene in code: lights, a plain room, the car spawner, the showroom and a
 * circling camera. Register only stores the builder under the scene's name, and Build runs when
 * the scene is made. The spawner comes first because the showroom holds a reference to it and the
 * camera's orbit takes its centre from the spawner's position.
 */
using System.Numerics;
using Orvanta.Vehicle;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Game.Glue.Customization;

namespace Roadhaven.Content.Customization;

/// <summary>The garage: the selected car on a lit turntable, seen by a camera that goes slowly round it, with the customisation screens beside it.</summary>
internal static class GarageScene
{
    public const string SceneName = "Garage";

    private static readonly Color s_backdrop = Color.FromHex("#141C2B");

    public static void Register() => Scenes.Register(SceneName, -1, _ => Build());

    private static void Build()
    {
        Daylight.Ambient(new Color(0.5f, 0.55f, 0.65f), new Color(0.22f, 0.22f, 0.25f));
        Daylight.Sun(42f, -140f, intensity: 1.1f, name: "Key Light");
        Daylight.Sun(25f, 60f, new Color(0.7f, 0.8f, 1f), 0.45f, "Fill Light");

        // The box is one unit thick and centred at -0.5, so its top lies at y = 0, the level the
        // rest of the scene is measured from.
        Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), Color.FromHex("#262C38"), collide: true);
        // Has no collider, so it is only a look; what stands on it is held up by the floor.
        Block("Turntable", new Vector3(0f, 0.01f, 0f), new Vector3(7.5f, 0.02f, 7.5f), Color.FromHex("#3A4252"), collide: false, cylinder: true);
        Block("Back Wall", new Vector3(0f, 4f, -9f), new Vector3(40f, 8f, 0.5f), Color.FromHex("#1B2230"), collide: false);

        var spawner = new SceneObject("Showroom Spawner").AddComponent<PlayerVehicleSpawner>(s => s.type = PlayerVehicleSpawner.SpawnType.ReadyForUse);
        spawner.Transform.Position = new Vector3(0f, 0.9f, 0f);
        spawner.Transform.Rotation = Rotations.FromEuler(0f, -35f, 0f);
        new SceneObject("Garage").AddComponent<GarageShowroom>(g => g.spawner = spawner);

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(4.6f, 2.3f, 8.2f);
        // Aims 2.1 units to the side of the car at x = 0, which keeps the car off the middle of
        // the picture, where the panel would crowd it.
        camera.Transform.LookAt(new Vector3(2.1f, 0.5f, 0f));
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = s_backdrop;
            c.FieldOfView = 50f;
        });
        // Reads the spawner's position after it was set above, and drops the height to 0. Moving
        // the spawner moves the orbit with it, but not the fixed camera position and aim.
        camera.AddComponent<GarageCameraOrbit>(o => o.pivot = new Vector3(spawner.Transform.Position.X, 0f, spawner.Transform.Position.Z));
    }

    /// <summary>
    /// Keeps the collider on an unscaled parent and the mesh on a scaled child, so the collider's
    /// size is not multiplied by the scale.
    /// </summary>
    private static void Block(string name, Vector3 position, Vector3 size, Color color, bool collide, bool cylinder = false)
    {
        var block = new SceneObject(name);
        block.Transform.Position = position;
        if (collide) block.AddComponent<BoxCollider>(c => c.Size = size);
        var look = new SceneObject(name + " Look", block.Transform);
        // A cylinder gets half the height as its scale, because the primitive is two units tall:
        // 0.02 becomes 0.01.
        look.Transform.LocalScale = cylinder ? new Vector3(size.X, size.Y / 2f, size.Z) : size;
        look.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(cylinder ? PrimitiveType.Cylinder : PrimitiveType.Cube);
            r.Material.Color = color;
            r.Material.SetFloat(Material.SmoothnessProperty, 0.25f);
        });
    }
}
