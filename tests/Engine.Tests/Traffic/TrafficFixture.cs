using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Engine.Tests.Traffic;

/// <summary>Small lane graphs and a traffic manager over them, with the player's stand-in at a chosen place.</summary>
internal static class TrafficFixture
{
    /// <summary>A square loop of four 100 m sides, joined at each corner by a curved lane through a junction of its own.</summary>
    public static TrafficLaneGraph SquareLoop()
    {
        var graph = new TrafficLaneGraph();
        Vector3[] corners = [new(0f, 0f, 0f), new(0f, 0f, 100f), new(100f, 0f, 100f), new(100f, 0f, 0f)];
        var sides = new TrafficLane[4];
        for (var i = 0; i < 4; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % 4];
            var direction = Vector3.Normalize(to - from);
            sides[i] = graph.AddLane([from + direction * 5f, to - direction * 5f], 12f);
        }
        for (var i = 0; i < 4; i++)
        {
            var next = sides[(i + 1) % 4];
            var corner = graph.AddLane([sides[i].Points[^1], corners[(i + 1) % 4], next.Points[0]], 6f, junction: i);
            graph.Connect(sides[i], corner);
            graph.Connect(corner, next);
        }
        return graph;
    }

    /// <summary>
    /// Two roads crossing at one junction: west to east and south to north, each an approach, a straight lane through
    /// the junction and an exit that ends. The south approach has a stop sign.
    /// </summary>
    public static (TrafficLaneGraph LaneGraph, TrafficLane EastThrough, TrafficLane NorthThrough) Crossing()
    {
        var graph = new TrafficLaneGraph();
        var westApproach = graph.AddLane([new(-150f, 0f, 0f), new(-5f, 0f, 0f)], 12f);
        var eastThrough = graph.AddLane([new(-5f, 0f, 0f), new(5f, 0f, 0f)], 10f, junction: 0);
        var eastExit = graph.AddLane([new(5f, 0f, 0f), new(150f, 0f, 0f)], 12f);
        var southApproach = graph.AddLane([new(0f, 0f, -150f), new(0f, 0f, -5f)], 12f, mustStop: true);
        var northThrough = graph.AddLane([new(0f, 0f, -5f), new(0f, 0f, 5f)], 10f, junction: 0);
        var northExit = graph.AddLane([new(0f, 0f, 5f), new(0f, 0f, 150f)], 12f);
        graph.Connect(westApproach, eastThrough);
        graph.Connect(eastThrough, eastExit);
        graph.Connect(southApproach, northThrough);
        graph.Connect(northThrough, northExit);
        return (graph, eastThrough, northThrough);
    }

    public static TrafficSystem Manager(TrafficLaneGraph graph, Vector3 player, int maxCars, float minSpawnDistance = 0f)
    {
        var playerObject = new SceneObject("Player");
        playerObject.Transform.Position = player;
        var manager = new SceneObject("Traffic").AddComponent<TrafficSystem>(t =>
        {
            t.LaneGraph = graph;
            t.PlayerTransform = playerObject.Transform;
            t.MaxCars = maxCars;
            t.SpawnDistanceMin = minSpawnDistance;
            t.SpawnDistanceMax = 400f;
            t.DespawnDistance = 450f;
            t.CarTemplates.Add(new ObjectTemplate("Car", _ => { }));
        });
        manager.Seed(3);
        return manager;
    }
}
