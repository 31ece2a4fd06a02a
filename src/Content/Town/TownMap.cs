using System.Numerics;
using Orvanta.WorldStreamer;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Content.Town;

/// <summary>
/// The town: a five-by-five grid of streets round a downtown of towers, with shops, houses, parks and a service lot,
/// a highway loop with rounded corners joined to the grid by four spokes, and wooded hills beyond the loop. East-west
/// avenues have the right of way; north-south streets and the spokes stop at their junctions. The roads, ground and
/// traffic are always there; the four quarters' buildings, lights and trees stream in round the camera.
/// </summary>
public static class TownMap
{
    public const string SceneName = "Town";

    /// <summary>Where the grid's streets run, east-west and north-south alike.</summary>
    internal static readonly float[] GridLines = [-120f, -60f, 0f, 60f, 120f];

    /// <summary>How far the highway loop runs from the middle of the town.</summary>
    internal const float RingDistance = 200f;

    private const float RingCornerRadius = 40f;
    private const float SidewalkHeight = 0.15f;
    private const float SidewalkWidth = 3f;

    /// <summary>The streamed quarters of the town: the buildings, trees and lights of each quadrant, loaded near the camera.</summary>
    public static readonly string[] RegionScenes = ["Town North-East", "Town South-East", "Town South-West", "Town North-West"];

    private static readonly (float X, float Z)[] s_quadrants = [(1f, 1f), (1f, -1f), (-1f, -1f), (-1f, 1f)];

    /// <summary>How far round the camera the town's quarters are kept loaded.</summary>
    private const float StreamingRadius = 300f;

    /// <summary>
    /// The region boxes and the loader sphere sit this high above the camera, out of reach of the world's own colliders:
    /// only their overlap across the ground counts, and up there the trigger checks meet nothing else.
    /// </summary>
    private const float StreamingHeight = 1000f;

    /// <summary>
    /// Registers the map and its quarters (no build index; the game loads the map additively, the map its quarters);
    /// <paramref name="furnishServiceLot"/> places the service areas (fuel, wash, repair, parking) around the service lot's centre.
    /// </summary>
    public static void Register(Action<Vector3> furnishServiceLot)
    {
        Scenes.Register(SceneName, -1, _ => Build(furnishServiceLot));
        for (var q = 0; q < RegionScenes.Length; q++)
        {
            var quadrant = q;
            Scenes.Register(RegionScenes[q], -1, _ => BuildQuarter(quadrant));
        }
    }

    /// <summary>What is always there: the ground, the roads, their traffic and navigation mesh, and the quarters' regions.</summary>
    private static void Build(Action<Vector3> furnishServiceLot)
    {
        var batch = new MeshBatch();
        var (lanes, navMesh) = BuildRoads().Build(batch, RoadMaterials.Create());
        var start = lanes.Lanes.First(l => l.Junction < 0 && StartsNear(l, new Vector3(GridLines[0] + RoadStyle.Street.HalfWidth, 0f, -RoadStyle.Avenue.LaneOffset)));

        var town = new SceneObject("Town");
        Terrain.Build("Ground", 960f, 160, HeightAt, Grass(), 6f).Transform.SetParent(town.Transform);
        MapEdge.Build(town.Transform, 960f);
        batch.Build(town.Transform, "Town");

        for (var q = 0; q < RegionScenes.Length; q++)
        {
            var (sx, sz) = s_quadrants[q];
            var region = new SceneObject(RegionScenes[q] + " Region", town.Transform);
            region.Transform.Position = new Vector3(sx * 240f, StreamingHeight, sz * 240f);
            region.AddComponent<BoxCollider>(c => c.Size = new Vector3(480f, 20f, 480f));
            var scene = RegionScenes[q];
            region.AddComponent<BuildSceneRegion>(r => r.SceneName = scene);
        }
        var loader = new SceneObject("Region Loader");
        loader.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        loader.AddComponent<RegionLoader>(l => l.Radius = StreamingRadius);

        var link = MapSetup.Finish(lanes, navMesh, start, Color.FromHex("#B9CCDD"), 0.0022f, 28);
        link.Followers.Add((loader.Transform, new Vector3(0f, StreamingHeight, 0f)));
        // The services stay with the always-loaded part of the town, so their registries never stream away.
        furnishServiceLot(ServiceLotCentre);
        Combat.ShootingTargets.TownTargets(ServiceLotCentre + new Vector3(-4f, 0f, 14f));
        PhotoLandmark.Build(ServiceLotCentre + new Vector3(20f, 0f, -20f));
        TownCargo.Build();
        LootBoxes.TownLootBoxes.Build();
        // Across the driveway from the street east of the lot, beside the fuel station.
        Checkpoints.GateBarrier.Build("Service Lot Gate", ServiceLotCentre + new Vector3(19f, 0f, 6f), 0f, 8f);
        Missions.MissionsContent.MarkRaceStarts(SceneName);
    }

    /// <summary>Where the online loot boxes may stand: on the four spokes, just out of the streets.</summary>
    internal static readonly Vector3[] OnlineLootBoxSpots = [new(0f, 0f, 145f), new(145f, 0f, 0f), new(0f, 0f, -145f), new(-145f, 0f, 0f)];

    /// <summary>The middle of the service lot's surface: the block east of the third street, south of the first avenue.</summary>
    private static Vector3 ServiceLotCentre =>
        new((GridLines[3] + GridLines[4]) * 0.5f, SidewalkHeight + 0.02f, (GridLines[0] + GridLines[1]) * 0.5f);

    /// <summary>One quadrant's blocks, street lights and wooded hills.</summary>
    private static void BuildQuarter(int quadrant)
    {
        var random = new Random(2026 + quadrant);
        var batch = new MeshBatch();
        var props = new Props(batch);
        var roads = BuildRoads();
        // Only for where the roads end up once trimmed at junctions: the lights stand beside them.
        roads.Build(new MeshBatch(), RoadMaterials.Create());
        var root = new SceneObject(RegionScenes[quadrant]);
        bool Inside(Vector3 p) => InQuadrant(p, quadrant);

        var blocks = new TownBlocks(batch, props, random, root.Transform, Grass());
        for (var bx = 0; bx < 4; bx++)
            for (var bz = 0; bz < 4; bz++)
            {
                var half = RoadStyle.Street.HalfWidth;
                var min = new Vector3(GridLines[bx] + half, 0f, GridLines[bz] + half);
                var max = new Vector3(GridLines[bx + 1] - half, 0f, GridLines[bz + 1] - half);
                if (Inside((min + max) * 0.5f)) blocks.Build(bx, bz, min, max, SidewalkHeight, SidewalkWidth);
            }

        foreach (var (centre, style) in roads.BuiltRoads)
        {
            var onSidewalk = style != RoadStyle.Highway;
            var offset = style.HalfWidth + (onSidewalk ? 1.2f : 1.8f);
            var lift = onSidewalk ? SidewalkHeight : 0f;
            for (var s = 8f; s < centre.Length - 8f; s += 28f)
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var right = centre.RightAt(s) * side;
                    var foot = centre.PointAt(s) + right * offset;
                    if (Inside(foot)) props.StreetLight(foot + new Vector3(0f, lift, 0f), -right);
                }
        }
        var (sx, sz) = s_quadrants[quadrant];
        // The green belt between the streets and the loop: scattered trees, kept clear of the spokes.
        for (var i = 0; i < 45; i++)
        {
            var x = sx * (float)(random.NextDouble() * 190);
            var z = sz * (float)(random.NextDouble() * 190);
            var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
            if (edge < 130f || edge > RingDistance - 10f || MathF.Abs(x) < 10f || MathF.Abs(z) < 10f) continue;
            if (MathF.Min(MathF.Abs(x), MathF.Abs(z)) > RingDistance - RingCornerRadius - 10f) continue; // where the loop rounds its corner
            props.Tree(new Vector3(x, 0f, z), random);
        }
        for (var i = 0; i < 80; i++)
        {
            var x = sx * (float)(random.NextDouble() * 450);
            var z = sz * (float)(random.NextDouble() * 450);
            if (MathF.Max(MathF.Abs(x), MathF.Abs(z)) < RingDistance + 14f) continue;
            props.Tree(new Vector3(x, HeightAt(x, z), z), random);
        }
        batch.Build(root.Transform, RegionScenes[quadrant]);
    }

    private static bool InQuadrant(Vector3 point, int quadrant)
    {
        var (sx, sz) = s_quadrants[quadrant];
        return (point.X >= 0f ? 1f : -1f) == sx && (point.Z >= 0f ? 1f : -1f) == sz;
    }

    private static Material Grass() => new("Grass") { Color = Color.FromHex("#6E9B4B"), MainTexture = GeneratedTextures.Grain("Grass Grain", 5, 0.25f) };

    private static bool StartsNear(TrafficLane lane, Vector3 point) => Vector3.Distance(lane.Points[0] with { Y = 0f }, point) < 0.5f;

    /// <summary>Flat inside the loop, rising into wooded hills beyond it.</summary>
    internal static float HeightAt(float x, float z)
    {
        var r = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        var t = GameMath.Clamp01((r - 228f) / 130f);
        return t * t * (38f + 26f * Terrain.Noise(x / 90f, z / 90f, 3)) + t * 6f * Terrain.Noise(x / 28f, z / 28f, 8);
    }

    private static RoadNetwork BuildRoads()
    {
        var roads = new RoadNetwork();
        var grid = new int[5, 5];
        for (var i = 0; i < 5; i++)
            for (var j = 0; j < 5; j++)
                grid[i, j] = roads.AddNode(new Vector3(GridLines[i], 0f, GridLines[j]));
        for (var i = 0; i < 5; i++)
            for (var j = 0; j < 5; j++)
            {
                if (i < 4) roads.AddRoad(grid[i, j], grid[i + 1, j], RoadStyle.Avenue);
                if (j < 4) roads.AddRoad(grid[i, j], grid[i, j + 1], RoadStyle.Street);
            }

        var north = roads.AddNode(new Vector3(0f, 0f, RingDistance));
        var east = roads.AddNode(new Vector3(RingDistance, 0f, 0f));
        var south = roads.AddNode(new Vector3(0f, 0f, -RingDistance));
        var west = roads.AddNode(new Vector3(-RingDistance, 0f, 0f));
        roads.AddRoad(grid[2, 4], north, RoadStyle.Street);
        roads.AddRoad(grid[4, 2], east, RoadStyle.Street);
        roads.AddRoad(grid[2, 0], south, RoadStyle.Street);
        roads.AddRoad(grid[0, 2], west, RoadStyle.Street);
        roads.AddRoad(north, east, RoadStyle.Highway, Corner(1f, 1f, 90f, 0f));
        roads.AddRoad(east, south, RoadStyle.Highway, Corner(1f, -1f, 0f, -90f));
        roads.AddRoad(south, west, RoadStyle.Highway, Corner(-1f, -1f, -90f, -180f));
        roads.AddRoad(west, north, RoadStyle.Highway, Corner(-1f, 1f, 180f, 90f));
        return roads;
    }

    /// <summary>The rounded corner of the loop in the quadrant (sx, sz), as points from one angle to the other.</summary>
    private static Vector3[] Corner(float sx, float sz, float fromDegrees, float toDegrees)
    {
        var inner = RingDistance - RingCornerRadius;
        var centre = new Vector3(sx * inner, 0f, sz * inner);
        const int Steps = 10;
        var points = new Vector3[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var angle = GameMath.LerpUnclamped(fromDegrees, toDegrees, i / (float)Steps) * MathF.PI / 180f;
            points[i] = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * RingCornerRadius;
        }
        return points;
    }
}
