/*
 * Builds a drivable test scene entirely from code. Register files Build under the scene's name,
 * and loading the scene runs it: light first, then ground, roads, ramps and obstacles, then the
 * spawners, show cars, trailer and gate, then the caller's furnish step, and last the interface
 * and camera. The layout is in metres, with the lawn's surface at height 0, the roads crossing at
 * the origin and the north road running along z. Solid makes things that cars can hit, Visual
 * makes flat markings without a collider, and Part makes the visible pieces of solid and loose
 * objects.
 */
using System.Numerics;
using Orvanta.InteractionSystem;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content.Character;
using Roadhaven.Content.Combat;
using Roadhaven.Content.World;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Game.Glue.Vehicles;
using Tessil.Halvor;

namespace Roadhaven.Content.Vehicles;

/// <summary>
/// A proving ground for the player's cars: a lawn crossed by two roads, ramps, cones, crates and walls. The selected
/// car spawns driven at the crossing; F gets out onto foot and back in, and G opens the garage.
/// </summary>
public static class VehicleTestMap
{
    /// <summary>
    /// The name the map is registered under, and so the one to load it by.
    /// </summary>
    public const string SceneName = "VehicleTestMap";

    /// <summary>
    /// Used for both the haze and the camera's clear colour; the two must match or the fogged lawn
    /// would show an edge against the sky.
    /// </summary>
    private static readonly Color s_sky = Color.FromHex("#9CCBEE");
    private static readonly Color s_asphalt = Color.FromHex("#45484E");
    private static readonly Color s_line = Color.FromHex("#F2D16B");

    /// <summary>Registers the map; <paramref name="furnish"/> adds what other areas build into it (the service stations).</summary>
    public static void Register(Action furnish) => Scenes.Register(SceneName, -1, _ => Build(furnish));

    /// <summary>
    /// Runs as the scene's build step and creates everything afresh, keeping no references of its
    /// own.
    /// </summary>
    private static void Build(Action furnish)
    {
        Daylight.Ambient(new Color(0.55f, 0.6f, 0.7f), new Color(0.33f, 0.3f, 0.25f));
        // Haze starts at 60 m and is complete at 260 m, well inside the camera's far clip of 500
        // m, so things are already sky-coloured before they are cut off.
        Daylight.Haze(s_sky, 60f, 260f);
        Daylight.Sun(color: Daylight.WarmSun);

        new SceneObject("DrivableVehicleManager").AddComponent<DrivableVehicleManager>(m =>
            m.driveStopInput = InputActionReference.Create(new PlayerVehicleInputActions().Vehicle.GetOff));

        Ground();
        Roads();
        Ramps();
        Obstacles();

        var spawner = new SceneObject("Player Vehicle Spawner");
        // On the north road's centre line, 20 m short of the crossing and 14 m before the gate at
        // z = -6, and 1.2 m up so that the car starts above the surface.
        spawner.Transform.Position = new Vector3(0f, 1.2f, -20f);
        // Choosing another car in the garage swaps the one on the map.
        spawner.AddComponent<PlayerVehicleSpawner>(s => s.type = PlayerVehicleSpawner.SpawnType.ReadyForUse).ListenVehicleChange();
        new SceneObject("Garage Toggle").AddComponent<GarageToggle>(g => g.garagePanel = GaragePanel.Template);
        PlayerCharacter.Spawner(new Vector3(4f, 0.1f, -22f));
        GarageRow();
        ShootingTargets.TestRange(new Vector3(24f, 0f, -16f));
        // A trailer waiting in the yard west of the start, drawbar towards the road: back the hauler up to it.
        EngineObject.Instantiate(TrailerTemplate.Create(), new Vector3(-14f, TrailerTemplate.RestHeight + 0.05f, -16f), Rotations.FromEuler(0f, 90f, 0f));
        // The pad spans x from -21 to -7, stopping 2.5 m short of the north road's edge at -4.5.
        Visual("Trailer Yard", new Vector3(-14f, 0.015f, -16f), new Vector3(14f, 0.02f, 9f), 0f, Color.FromHex("#8D9096"), 0.2f);
        // Across the north road a few metres ahead of the start: it lifts as the car comes.
        Checkpoints.GateBarrier.Build("Test Map Gate", new Vector3(-4.5f, 0f, -6f), 90f, 9f);
        // Called once the ground, roads and spawners exist, so furnish can build on them; the
        // interface and the main camera are not there yet.
        furnish();
        VehicleTestMapDashboard.Build();

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 4f, -30f);
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = s_sky;
            c.FieldOfView = 60f;
            c.FarClip = 500f;
        });
        camera.AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.6f));
    }

    private static void Ground()
    {
        // The slab is 1 m thick and centred at -0.5, which puts its top at exactly 0, the height
        // all other positions in this map count from.
        Solid("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(600f, 1f, 600f), 0f, Color.FromHex("#6FA35A"), 0.05f);
        // A low wall round the lawn's edge keeps cars on the ground.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0f, 1f, 300f), new Vector3(600f, 2f, 1f)), (new Vector3(0f, 1f, -300f), new Vector3(600f, 2f, 1f)),
            (new Vector3(300f, 1f, 0f), new Vector3(1f, 2f, 600f)), (new Vector3(-300f, 1f, 0f), new Vector3(1f, 2f, 600f)),
        })
            Solid("Edge Wall", centre, size, 0f, Color.FromHex("#B4AEA6"), 0.1f);
    }

    private static void Roads()
    {
        // The drawn layers have slightly different heights so that overlapping faces do not
        // flicker: this road's top is at 0.02, the east road's at 0.022 and the lines' from 0.035
        // to 0.037. The footstep strips below repeat the roads' extents, here z from -100 to 220
        // and 4.5 either side, so move both together.
        Visual("North Road", new Vector3(0f, 0.01f, 60f), new Vector3(9f, 0.02f, 320f), 0f, s_asphalt, 0.15f);
        Visual("East Road", new Vector3(40f, 0.012f, 0f), new Vector3(240f, 0.02f, 9f), 0f, s_asphalt, 0.15f);
        // Dashes 4 m long every 8 m leave gaps of 4 m; the first covers z -97 to -93 and the last
        // 215 to 219, so none overhangs the road's ends.
        for (var z = -95f; z < 220f; z += 8f) Visual("Centre Line", new Vector3(0f, 0.025f, z), new Vector3(0.2f, 0.02f, 4f), 0f, s_line, 0.3f);
        for (var x = -75f; x < 160f; x += 8f) Visual("Centre Line", new Vector3(x, 0.027f, 0f), new Vector3(4f, 0.02f, 0.2f), 0f, s_line, 0.3f);
        foreach (var side in new[] { -4.3f, 4.3f })
            Visual("Edge Line", new Vector3(side, 0.026f, 60f), new Vector3(0.15f, 0.02f, 320f), 0f, Color.FromHex("#EDEDE8"), 0.3f);
        // The roads are drawn on the lawn: mark them so footsteps there sound like road.
        new SceneObject("Roads").AddComponent<RoadSurfaceMarker>(m => m.strips =
        [
            new RoadStrip([new Vector3(0f, 0f, -100f), new Vector3(0f, 0f, 220f)], 4.5f),
            new RoadStrip([new Vector3(-80f, 0f, 0f), new Vector3(160f, 0f, 0f)], 4.5f),
        ]);
    }

    private static void Ramps()
    {
        Ramp("Kicker", new Vector3(0f, 0f, 45f), 8f, 7f, 1.4f, 0f, Color.FromHex("#D9853B"));
        Ramp("Long Ramp", new Vector3(0f, 0f, 120f), 8f, 16f, 2.8f, 0f, Color.FromHex("#C96C2C"));
        Solid("Landing Deck", new Vector3(0f, 1.4f, 131f), new Vector3(8f, 2.8f, 6f), 0f, Color.FromHex("#B5B0A5"), 0.2f);
        Ramp("Side Ramp", new Vector3(70f, 0f, 0f), 8f, 9f, 1.8f, 90f, Color.FromHex("#D9853B"));
        Ramp("Bank", new Vector3(-30f, 0f, 40f), 14f, 10f, 2.2f, -35f, Color.FromHex("#A7A08E"));
    }

    private static void Obstacles()
    {
        // Eight cones, 6 m apart from z = 70 to 112, alternate between 1.5 m left and right of the
        // centre line to form a slalom.
        for (var i = 0; i < 8; i++)
            Cone(new Vector3(i % 2 == 0 ? -1.5f : 1.5f, 0f, 70f + i * 6f));
        // Two layers of three: i % 3 picks the column and i / 3 the layer, so i = 4 stands at x
        // 26.3 and height 1.85. Crates are 1.2 m wide, so the spacing leaves 0.1 m between columns
        // and 0.05 m between layers, and the bodies do not start overlapped.
        for (var i = 0; i < 6; i++)
            Crate(new Vector3(25f + (i % 3) * 1.3f, 0.6f + (i / 3) * 1.25f, 6f));
        Solid("Wall", new Vector3(-20f, 1f, -10f), new Vector3(12f, 2f, 0.6f), 15f, Color.FromHex("#B4AEA6"), 0.1f);
        Solid("Barrier", new Vector3(15f, 0.5f, 30f), new Vector3(0.6f, 1f, 14f), 0f, Color.FromHex("#E8E4DC"), 0.2f);
        for (var i = 0; i < 4; i++)
            Solid("Pillar", new Vector3(-40f + i * 6f, 2f, 80f), new Vector3(1.2f, 4f, 1.2f), 0f, Color.FromHex("#8C5BC7"), 0.3f);
    }

    /// <summary>Every catalogue car on show beside the start, side-on to the road.</summary>
    private static void GarageRow()
    {
        for (var i = 0; i < VehicleCatalogue.Cars.Length; i++)
        {
            var car = VehicleCatalogue.Cars[i];
            // The height depends on the car's own suspension drop and wheel radius, so cars of
            // different sizes can share one row. The 6.5 m spacing puts the five cars at z = -12,
            // -5.5, 1, 7.5 and 14.
            var position = new Vector3(9f, CarModel.WheelRestDrop(car) + car.WheelRadius, -12f + i * 6.5f);
            EngineObject.Instantiate(CarTemplates.Preview(car), position, Rotations.FromEuler(0f, -90f, 0f));
        }
        // Sizes the apron from the number of cars, so it grows with the catalogue. Five cars give
        // 32.5: the centre falls at z = 1, midway between the first and last car, and the length
        // is 34.5.
        var rowLength = VehicleCatalogue.Cars.Length * 6.5f;
        Visual("Garage Apron", new Vector3(9f, 0.015f, -12f + (rowLength - 6.5f) / 2f), new Vector3(7f, 0.02f, rowLength + 2f), 0f, Color.FromHex("#8D9096"), 0.2f);
    }

    /// <summary>
    /// Makes a sloping slab whose foot is the middle of its lower top edge; length is measured
    /// along the ground, not along the slope, and yaw turns the ramp about the foot.
    /// </summary>
    private static void Ramp(string name, Vector3 foot, float width, float length, float height, float yaw, Color color)
    {
        // The kicker, 7 m long and 1.4 m high, gets an angle of about 11.3 degrees and a slab
        // about 7.14 m long.
        var angle = MathF.Atan2(height, length) * 180f / MathF.PI;
        var slope = MathF.Sqrt(length * length + height * height);
        const float thickness = 0.4f;
        var turn = Rotations.FromEuler(0f, yaw, 0f);
        var tilt = Rotations.FromEuler(-angle, 0f, 0f);
        // The slab's top face runs from the foot on the ground up to the given height.
        var centre = foot + Vector3.Transform(new Vector3(0f, height / 2f, length / 2f) + Vector3.Transform(new Vector3(0f, -thickness / 2f, 0f), tilt), turn);
        var ramp = Solid(name, centre, new Vector3(width, thickness, slope), 0f, color, 0.2f);
        // Replaces the plain yaw that Solid set. The tilt applies first and the turn second, the
        // same order used for the centre; swapped, a turned ramp would lean sideways.
        ramp.Transform.Rotation = turn * tilt;
    }

    private static void Cone(Vector3 position)
    {
        var cone = new SceneObject("Cone");
        // The given position is on the ground; half the collider's 0.8 m height is added because
        // the box is centred on the object.
        cone.Transform.Position = position + new Vector3(0f, 0.4f, 0f);
        cone.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.45f, 0.8f, 0.45f));
        cone.AddComponent<Rigidbody>(r => r.Mass = 4f);
        Part(cone.Transform, PrimitiveType.Cylinder, new Vector3(0f, -0.37f, 0f), new Vector3(0.55f, 0.03f, 0.55f), Color.FromHex("#202124"));
        Part(cone.Transform, PrimitiveType.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.36f, 0.34f), Color.FromHex("#F26A1B"));
        Part(cone.Transform, PrimitiveType.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.36f, 0.06f, 0.36f), Color.FromHex("#F5F5F0"));
    }

    private static void Crate(Vector3 position)
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = position;
        crate.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.2f, 1.2f, 1.2f));
        crate.AddComponent<Rigidbody>(r => r.Mass = 40f);
        Part(crate.Transform, PrimitiveType.Cube, Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), Color.FromHex("#B98A4E"));
        // The band is 0.01 m proud of the crate on each side, which keeps its faces from
        // coinciding with the crate's.
        Part(crate.Transform, PrimitiveType.Cube, Vector3.Zero, new Vector3(1.22f, 0.2f, 1.22f), Color.FromHex("#8A5F2E"));
    }

    /// <summary>
    /// Leaves the object itself unscaled and gives the size to the collider and to the visible
    /// child separately, so both match. The transform is returned so that Ramp can turn the
    /// finished piece.
    /// </summary>
    private static Transform Solid(string name, Vector3 position, Vector3 size, float yaw, Color color, float smoothness)
    {
        var solid = new SceneObject(name);
        solid.Transform.Position = position;
        solid.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        solid.AddComponent<BoxCollider>(c => c.Size = size);
        Part(solid.Transform, PrimitiveType.Cube, Vector3.Zero, size, color).Material.SetFloat(Material.SmoothnessProperty, smoothness);
        return solid.Transform;
    }

    /// <summary>
    /// Scales the object itself, as it has no collider or children to distort. Cars and walkers
    /// pass through it, so it only suits thin markings lying on something solid.
    /// </summary>
    private static void Visual(string name, Vector3 position, Vector3 size, float yaw, Color color, float smoothness)
    {
        var visual = new SceneObject(name);
        visual.Transform.Position = position;
        visual.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        visual.Transform.LocalScale = size;
        visual.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube);
            r.Material.Color = color;
            r.Material.SetFloat(Material.SmoothnessProperty, smoothness);
        });
    }

    /// <summary>
    /// Position and scale are relative to the parent, so a piece follows when physics moves its
    /// cone or crate. The renderer is returned so that Solid can set the smoothness.
    /// </summary>
    private static MeshRenderer Part(Transform parent, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var part = new SceneObject(type.ToString(), parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(type);
            r.Material.Color = color;
        });
    }
}
