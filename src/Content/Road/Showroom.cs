using System.Numerics;
using Orvanta.Utilities;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content.Vehicles;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Game.Glue.Road;

namespace Roadhaven.Content.Road;

/// <summary>
/// The main menu's 3D backdrop: a studio with a round stage, three lights and a camera that frames the stage right of
/// the menu. The selected car turns on the stage with its low beams and hazard lights on; it is the main menu's own
/// spawner, so it follows the selection.
/// </summary>
public static class Showroom
{
    public const string SceneName = "MainMenuShowroom";

    private const float StageRadius = 3f;
    private const float StageHeight = 0.18f;
    private static readonly Color s_backdrop = Color.FromHex("#111B2E");

    public static void Register() => Scenes.Register(SceneName, -1, _ => Build());

    /// <summary>The main menu's start-up object: it loads the studio, puts the selected car on its stage, then opens the menu.</summary>
    public static void AddStartUp()
    {
        var start = new SceneObject("MainMenuScenePostProcess");
        var environment = start.AddComponent<BuildSceneLoaderComponent>(l =>
        {
            l.sceneName = SceneName;
            l.loadMode = LoadMode.Additive;
        });
        var stage = new SceneObject("Showroom Stage");
        // The preview stands on its wheels; the first car of the catalogue sets the height, the others differ by centimetres.
        var car = VehicleCatalogue.Cars[0];
        stage.Transform.Position = new Vector3(0f, StageHeight + CarModel.WheelRestDrop(car) + car.WheelRadius, 0f);
        stage.Transform.Rotation = Rotations.FromEuler(0f, -140f, 0f);
        stage.AddComponent<ShowroomTurntable>();
        var spawner = stage.AddComponent<PlayerVehicleSpawner>(s =>
        {
            s.type = PlayerVehicleSpawner.SpawnType.Preview;
            s.spawnOnAwake = false;
        });
        stage.AddComponent<ShowroomLights>(l => l.spawner = spawner);
        start.AddComponent<MainMenuScenePostProcess>(p =>
        {
            p.environmentLoader = environment;
            p.vehicleSpawner = spawner;
        });
    }

    private static void Build()
    {
        RenderSettings.Fog = false;
        Daylight.Ambient(new Color(0.42f, 0.46f, 0.58f), new Color(0.16f, 0.15f, 0.17f));

        Daylight.Sun(45f, -35f, new Color(1f, 0.95f, 0.86f), 1f, "Key Light");
        Daylight.Sun(25f, 140f, new Color(0.55f, 0.7f, 1f), 0.45f, "Fill Light");
        Daylight.Sun(20f, 200f, new Color(1f, 0.75f, 0.45f), 0.35f, "Rim Light");

        Shape("Floor", PrimitiveType.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(80f, 0.1f, 80f), Color.FromHex("#1C2536"), 0.35f);
        Shape("Stage", PrimitiveType.Cylinder, new Vector3(0f, StageHeight / 2f, 0f), new Vector3(StageRadius * 2f, StageHeight / 2f, StageRadius * 2f), Color.FromHex("#2F3B52"), 0.6f);
        Shape("Stage Rim", PrimitiveType.Cylinder, new Vector3(0f, StageHeight / 2f - 0.01f, 0f), new Vector3(StageRadius * 2f + 0.25f, StageHeight / 2f - 0.005f, StageRadius * 2f + 0.25f), UI.UIPalette.Accent, 0.5f);
        Shape("Back Wall", PrimitiveType.Cube, new Vector3(0f, 6f, 14f), new Vector3(60f, 12f, 0.4f), Color.FromHex("#18233A"), 0.1f);

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(-1.6f, 2.6f, -9.6f);
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(-2.7f, -0.55f, 0f) - camera.Transform.Position);
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = s_backdrop;
            c.FieldOfView = 45f;
            c.FarClip = 200f;
        });
    }

    private static void Shape(string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color, float smoothness)
    {
        var shape = new SceneObject(name);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = scale;
        shape.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(type);
            r.Material.Color = color;
            r.Material.SetFloat(Material.SmoothnessProperty, smoothness);
        });
    }
}
