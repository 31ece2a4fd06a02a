/*
 * Builds the small worlds that the driver tests run in: a host with a fixed frame time, ground,
 * obstacles, two kinds of driven vehicle and spline paths. A test makes the host first and then
 * adds the objects it needs. The shapes are laid out so that distances can be worked out by hand,
 * and tests rely on those numbers, so a change to a default size, height or starting point here
 * shifts their expected values.
 */
using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Content.ComputerDrivers;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Splines;

namespace Roadhaven.Game.Tests.AIVehicle;

/// <summary>Flat ground, obstacles, the computer-driven car and a plain stand-in vehicle with the same driver parts.</summary>
internal static class DriverFixtures
{
    /// <summary>
    /// Obstacles share the layer of the computer-driven cars, so a sensor whose mask covers that
    /// layer sees both.
    /// </summary>
    public const int ObstacleLayer = ComputerDriverCar.VehicleLayer;

    public static TestHost Host() => new() { FrameSeconds = 0.02f };

    public static SceneObject Ground(float size = 1000f)
    {
        var ground = new SceneObject("Ground");
        // The box is 1 m thick, so sinking its centre by half a metre puts the surface at height
        // zero.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    public static SceneObject Obstacle(Vector3 position, Vector3? size = null)
    {
        var obstacle = new SceneObject("Obstacle") { Layer = ObstacleLayer };
        obstacle.Transform.Position = position;
        // The default box is 1 m deep along Z, so its near face lies half a metre before the given
        // position: an obstacle at z = 40.5 starts at z = 40.
        obstacle.AddComponent<BoxCollider>(c => c.Size = size ?? new Vector3(4f, 2f, 1f));
        return obstacle;
    }

    /// <summary>The game's computer-driven car: 1300 kg, 150 kW, five gears, all-wheel drive, 35° of steering.</summary>
    public static PhysicsAIVehicleController PhysicsCar(Vector3 position, float yawDegrees = 0f) =>
        ComputerDriverCar.Create("AI Car", position, yawDegrees, Color.White);

    public static StandInVehicle StandIn(Vector3 position, float yawDegrees = 0f, Action<StandInVehicle>? configure = null)
    {
        var root = new SceneObject("Stand-in");
        root.Transform.SetPositionAndRotation(position, Rotations.FromEuler(0f, yawDegrees, 0f));
        return ComputerDriverCar.AddDriver(root, [], configure);
    }

    /// <summary>A closed loop of <paramref name="count"/> smooth points round a circle in the ground plane.</summary>
    public static SplinePath Loop(float radius, int count = 16)
    {
        // Point 0 lies at (0, 0, radius) and the loop first heads towards +X; with 16 points,
        // point 4 is at (radius, 0, 0). The first point is not repeated at the end, because the
        // closed path joins the last one back to it.
        var positions = Enumerable.Range(0, count)
            .Select(i => new Vector3(MathF.Sin(i * MathF.Tau / count), 0f, MathF.Cos(i * MathF.Tau / count)) * radius)
            .ToArray();
        var path = new SceneObject("Loop").AddComponent<SplinePath>();
        path.IsClosed = true;
        path.SetPoints(SplinePathPoint.Smooth(positions, closed: true));
        return path;
    }

    public static SplinePath Line(params Vector3[] points)
    {
        var path = new SceneObject("Line").AddComponent<SplinePath>();
        // Straight legs keep positions easy to predict: 5 m along a line from the origin to (0, 0,
        // 100) is z = 5.
        path.Kind = SplinePathKind.Linear;
        path.SetPoints(SplinePathPoint.Smooth(points, closed: false));
        return path;
    }
}
