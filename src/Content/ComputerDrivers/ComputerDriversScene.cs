using System.Numerics;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Splines;
using Roadhaven.Engine.Traffic;
using Roadhaven.Game.Glue.ComputerDrivers;

namespace Roadhaven.Content.ComputerDrivers;

/// <summary>
/// A development scene for computer drivers: three cars at different speed limits lapping the inner lane of a ring
/// road on its spline, so the faster ones close up and brake behind the slower, a fourth shuttling round a town
/// block on navigation paths, and traffic the other way round the outer lane. It turns the developer overlay on, so
/// the meshes, sensors and paths show.
/// </summary>
public static class ComputerDriversScene
{
    public const string SceneName = "ComputerDriversScene";

    public const float RingRadius = 45f;
    public const float RingWidth = 10f;

    /// <summary>The computer drivers' lane runs this far inside the ring's middle, the traffic's as far outside.</summary>
    public const float LaneOffset = 2.5f;

    /// <summary>The town block: a ring of 6 m road cells round a 24 m square of houses.</summary>
    public const float BlockCell = 6f;

    /// <summary>Registers the scene (no build index).</summary>
    public static void Register() => Scenes.Register(SceneName, -1, _ => Build());

    private static void Build()
    {
        DeveloperOverlay.Visible = true;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 85f, -75f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();

        Daylight.Sun(elevation: 55f);

        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(300f, 1f, 300f);
            c.Center = new Vector3(0f, -0.5f, 0f);
        });
        var grass = new SceneObject("Grass", ground.Transform);
        grass.Transform.LocalScale = new Vector3(30f, 1f, 30f);
        grass.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Plane);
            r.Material.Color = Color.FromHex("#6E8F5C");
        });

        var ring = RingPath(RingRadius - LaneOffset);
        var ringCentre = Circle(RingRadius, 96);
        Road("Ring Road", new NavMeshBuilder().AddRoad(ringCentre, RingWidth, closed: true).Build());
        Traffic();
        var block = BlockCells();
        Road("Town Block", new NavMeshBuilder().AddGridCells(new Vector3(-3f * BlockCell, 0f, -3f * BlockCell), BlockCell, block).Build());

        var laps = new[] { ("Blue Car", 0.0, 45f, "#3C7DD9"), ("Red Car", 0.1, 65f, "#C8463C"), ("Yellow Car", 0.2, 85f, "#E3B23C") };
        foreach (var (name, percent, limit, paint) in laps)
        {
            var start = ring.Evaluate(percent);
            var yaw = MathF.Atan2(start.Forward.X, start.Forward.Z) * GameMath.Rad2Deg;
            var car = ComputerDriverCar.Create(name, start.Position + new Vector3(0f, 0.8f, 0f), yaw, Color.FromHex(paint));
            car.SceneObject.AddComponent<RingLap>(l =>
            {
                l.Driver = car;
                l.Path = ring;
                l.SpeedLimit = limit;
            });
        }

        var corner = 2.5f * BlockCell;
        var shuttleCar = ComputerDriverCar.Create("Green Car", new Vector3(-corner, 0.8f, -corner), 0f, Color.FromHex("#4FA35A"));
        var destination = new SceneObject("Shuttle Destination");
        shuttleCar.SceneObject.AddComponent<DestinationShuttle>(s =>
        {
            s.Driver = shuttleCar;
            s.Destination = destination.Transform;
            s.Stops = [new Vector3(corner, 0f, corner), new Vector3(-corner, 0f, -corner)];
        });
    }

    private static SplinePath RingPath(float radius)
    {
        var ring = new SceneObject("Ring Path").AddComponent<SplinePath>();
        ring.IsClosed = true;
        ring.SetPoints(SplinePathPoint.Smooth(Circle(radius, 24), closed: true));
        return ring;
    }

    /// <summary>Points round a circle about the origin, clockwise seen from above.</summary>
    private static Vector3[] Circle(float radius, int count) =>
        Enumerable.Range(0, count).Select(i => new Vector3(MathF.Sin(i * MathF.Tau / count), 0f, MathF.Cos(i * MathF.Tau / count)) * radius).ToArray();

    /// <summary>Six cars anticlockwise round the outer lane, in two halves joined end to end, following the main camera.</summary>
    private static void Traffic()
    {
        var outer = Circle(RingRadius + LaneOffset, 48).Reverse().ToArray();
        var graph = new TrafficLaneGraph();
        var first = graph.AddLane(outer[..25], 12f);
        var second = graph.AddLane([.. outer[24..], outer[0]], 12f);
        graph.Connect(first, second);
        graph.Connect(second, first);
        var template = new ObjectTemplate("Traffic Car", root =>
        {
            var look = new SceneObject("Traffic Car Body", root.Transform);
            look.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
            look.Transform.LocalScale = new Vector3(1.8f, 1.2f, 4.2f);
            look.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube);
                r.Material.Color = Color.FromHex("#D9D4C7");
            });
        });
        var traffic = new SceneObject("Traffic");
        var system = traffic.AddComponent<TrafficSystem>(t =>
        {
            t.LaneGraph = graph;
            t.CarTemplates.Add(template);
            t.MaxCars = 6;
            t.SpawnDistanceMin = 0f;
        });
        traffic.AddComponent<AITrafficManager>(m => m.TrafficComponent = system);
    }

    /// <summary>The border cells of a 6 by 6 grid.</summary>
    private static IEnumerable<(int X, int Z)> BlockCells()
    {
        for (var z = 0; z < 6; z++)
            for (var x = 0; x < 6; x++)
                if (x is 0 or 5 || z is 0 or 5) yield return (x, z);
    }

    /// <summary>Shows a navigation mesh and paints its triangles as asphalt just above the ground.</summary>
    private static void Road(string name, NavMeshData mesh)
    {
        var road = new SceneObject(name);
        road.AddComponent<NavMeshSurface>(s => s.Data = mesh);
        var vertices = new Vector3[mesh.TriangleCount * 3];
        for (var t = 0; t < mesh.TriangleCount; t++)
            for (var k = 0; k < 3; k++)
                vertices[t * 3 + k] = mesh.Corner(t, k) + new Vector3(0f, 0.02f, 0f);
        var look = new Mesh(name);
        look.SetData(vertices, Enumerable.Repeat(Vector3.UnitY, vertices.Length).ToArray(), new Vector2[vertices.Length], Enumerable.Range(0, vertices.Length).ToArray());
        road.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = look;
            r.Material.Color = Color.FromHex("#3A3A3E");
        });
    }
}
