/*
 * Generates the countryside map in code when its scene loads. BuildRoads lays out the road network
 * and a matching list of centre lines; those lines then drive the terrain height, where houses,
 * trees and fences may stand, and the fixed spots for the fuel station and loot boxes. Geometry
 * gathers in one MeshBatch that is turned into scene objects near the end of Build, after which
 * the gameplay pieces and the shared map setup follow. Scattered scenery comes from one seeded
 * random sequence, while the roads and heights use none of it, so OnlineLootBoxSpots can work out
 * the same positions without building the scene.
 */
using System.Numerics;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Traffic;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Content.Countryside;

/// <summary>
/// The countryside: a winding loop of country road through a patchwork of fields and rolling hills, with a village at
/// the middle whose three lanes meet the loop at T-junctions; farms, fences and copses along the way, and a little haze.
/// </summary>
public static class CountrysideMap
{
    public const string SceneName = "Countryside";

    /// <summary>
    /// Side of the square ground in metres, centred on the origin, so the map reaches 450 m each
    /// way.
    /// </summary>
    private const float Size = 900f;
    /// <summary>
    /// Ground is level up to this distance from a road's middle and reaches its full hill height at
    /// HillsFromRoad; Height blends between the two.
    /// </summary>
    private const float FlatNearRoad = 12f;
    private const float HillsFromRoad = 55f;

    /// <summary>
    /// Same as a country road except for the speed limit and the stop rule, so the width and lane
    /// offset are shared.
    /// </summary>
    private static readonly RoadStyle s_villageLane = RoadStyle.CountryRoad with { SpeedLimit = 12f, MustStop = true };

    /// <summary>How far the fuel station stands from the village lane's middle, and the room kept clear around it.</summary>
    private const float FuelStationOffset = 11f;
    private const float FuelStationClearance = 16f;

    /// <summary>How far ahead of where the player starts the police checkpoint stands.</summary>
    private const float CheckpointDistance = 45f;

    /// <summary>
    /// Registers the scene (no build index; the game loads it additively as a map); <paramref name="furnishFuelStation"/>
    /// places the fuel station with its help for an empty tank around the given centre.
    /// </summary>
    public static void Register(Action<Vector3> furnishFuelStation) => Scenes.Register(SceneName, -1, _ => Build(furnishFuelStation));

    private static void Build(Action<Vector3> furnishFuelStation)
    {
        // A fixed seed gives the same layout on each load. All scattering below draws from this
        // one sequence, so adding, removing or reordering a draw moves everything placed after it.
        var random = new Random(77);
        var batch = new MeshBatch();
        var props = new Props(batch);
        var (roads, paths) = BuildRoads();
        var (lanes, navMesh) = roads.Build(batch, RoadMaterials.Create());

        // Ties the height function to this map's centre lines, so terrain and props agree on the
        // ground level.
        float HeightAt(float x, float z) => Height(x, z, paths);
        // Beside the lane south out of the village, where the ground is still flat.
        var southLane = paths[4];
        // The lane's path starts at the village, so this is 50 m out from it and 11 m to the
        // lane's right. As 11 is less than FlatNearRoad, the height found next is 0; a larger
        // offset could put the station on a slope.
        var fuelStation = southLane.PointAt(50f) + southLane.RightAt(50f) * FuelStationOffset;
        fuelStation.Y = HeightAt(fuelStation.X, fuelStation.Z);
        // Compares on the ground plane, leaving height out. The house, roadside tree and fence
        // loops use it to skip a spot.
        bool ByFuelStation(Vector3 p) => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(fuelStation.X, fuelStation.Z)) < FuelStationClearance;

        var map = new SceneObject("Countryside");
        // The roads are drawn on the terrain: mark them so footsteps there sound like road.
        map.AddComponent<RoadSurfaceMarker>(m => m.strips = roads.BuiltRoads.Select(r => new RoadStrip(r.Centre.Points, r.Style.HalfWidth)).ToArray());
        var fields = new Material("Fields") { MainTexture = GeneratedTextures.Fields(512, 9) };
        Terrain.Build("Ground", Size, 150, HeightAt, fields, 0f).Transform.SetParent(map.Transform);
        MapEdge.Build(map.Transform, Size);

        var wall = new Material("Farmhouse Wall") { Color = Color.FromHex("#EDE4D0") };
        var barn = new Material("Barn") { Color = Color.FromHex("#A8432F") };
        Material[] roofs = [new("Farm Roof Slate") { Color = Color.FromHex("#4E5661") }, new("Farm Roof Tiles") { Color = Color.FromHex("#9C4B36") }];
        var village = new Vector3(0f, 0f, 0f);
        // Forty tries, not forty buildings: a spot that fails a test is dropped without a retry.
        // The first 14 fall within 60 m of the village centre on each axis, the rest within 350 m.
        for (var i = 0; i < 40; i++)
        {
            var nearVillage = i < 14;
            var spot = nearVillage
                ? village + new Vector3((float)random.NextDouble() * 120f - 60f, 0f, (float)random.NextDouble() * 120f - 60f)
                : new Vector3((float)random.NextDouble() * 700f - 350f, 0f, (float)random.NextDouble() * 700f - 350f);
            var away = DistanceToRoads(spot, paths);
            // Measured from the building's centre to the road's middle. A barn of 14 by 9 reaches
            // 8.3 m to its corner, so at 16 m it still keeps over 7 m from the middle of the road.
            if (away < 16f || away > 40f) continue;
            // Near the village the test stops before drawing a random number, so only outlying
            // spots use one here.
            var isBarn = !nearVillage && random.NextDouble() < 0.4;
            var footprint = isBarn ? new Vector3(14f, 6f, 9f) : new Vector3(9f + 3f * (float)random.NextDouble(), 5f, 7.5f);
            var yaw = (float)random.NextDouble() * 180f;
            // Sunk 0.3 m so that a gentle slope doesn't leave a gap under the walls.
            var ground = spot with { Y = HeightAt(spot.X, spot.Z) - 0.3f };
            if (ByFuelStation(ground)) continue;
            batch.Box(isBarn ? barn : wall, ground, footprint, yaw);
            batch.GableRoof(roofs[isBarn ? 0 : random.Next(roofs.Length)], isBarn ? barn : wall, ground + new Vector3(0f, footprint.Y, 0f), footprint, isBarn ? 4f : 2.8f, yaw);
            var body = new SceneObject(isBarn ? "Barn" : "Farmhouse", map.Transform);
            // The batch takes the base of the box, while the collider is centred on its object,
            // hence the lift by half the height. The roof gets no collider.
            body.Transform.SetPositionAndRotation(ground + new Vector3(0f, footprint.Y * 0.5f, 0f), Rotations.FromEuler(0f, yaw, 0f));
            body.AddComponent<BoxCollider>(c => c.Size = footprint);
        }

        foreach (var (centre, style) in roads.BuiltRoads)
        {
            for (var s = 10f; s < centre.Length - 10f; s += 14f)
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Drawn for each side at every 14 m step, and the offset below is drawn
                    // whether or not a tree results, so the fuel station test doesn't change how
                    // many numbers these two lines use.
                    var roll = random.NextDouble();
                    var right = centre.RightAt(s) * side;
                    var spot = centre.PointAt(s) + right * (style.HalfWidth + 4f + 3f * (float)random.NextDouble());
                    if (roll < 0.22 && !ByFuelStation(spot)) props.Tree(spot with { Y = HeightAt(spot.X, spot.Z) }, random);
                }
            // Fences are 30 m runs starting every 90 m, each with an even chance. A road 200 m
            // long offers starts at 20 and 110; one at 200 would run past the end.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                for (var s = 20f; s + 30f < centre.Length - 20f; s += 90f)
                {
                    if (random.NextDouble() < 0.5) continue;
                    var a = centre.PointAt(s) + centre.RightAt(s) * side * (style.HalfWidth + 2.2f);
                    var b = centre.PointAt(s + 30f) + centre.RightAt(s + 30f) * side * (style.HalfWidth + 2.2f);
                    if (ByFuelStation(a) || ByFuelStation(b)) continue;
                    props.Fence(a with { Y = HeightAt(a.X, a.Z) }, b with { Y = HeightAt(b.X, b.Z) });
                }
        }
        for (var copse = 0; copse < 26; copse++)
        {
            var middle = new Vector3((float)random.NextDouble() * 800f - 400f, 0f, (float)random.NextDouble() * 800f - 400f);
            for (var i = 0; i < 9; i++)
            {
                var spot = middle + new Vector3((float)random.NextDouble() * 30f - 15f, 0f, (float)random.NextDouble() * 30f - 15f);
                // Tests each tree, not the copse's middle, so a copse near a road loses only the
                // trees that would crowd it.
                if (DistanceToRoads(spot, paths) < 10f) continue;
                props.Tree(spot with { Y = HeightAt(spot.X, spot.Z) }, random);
            }
        }
        // Roads, buildings, trees and fences have all been added by now; new batched geometry
        // belongs above this call.
        batch.Build(map.Transform, "Countryside");

        furnishFuelStation(fuelStation);
        LootBoxes.CountrysideLootBoxes.Build(paths, HeightAt);
        Missions.MissionsContent.MarkRaceStarts(SceneName);
        // A lane with a negative Junction is taken as ordinary road. The checkpoint and the final
        // setup share it, which is what keeps the checkpoint ahead of the player's start.
        var start = lanes.Lanes.First(static l => l.Junction < 0);
        // Capped at half the lane, so a lane of 60 m puts the checkpoint at 30 m instead of 45.
        PoliceCheckpoint(start, MathF.Min(CheckpointDistance, start.Length * 0.5f));
        MapSetup.Finish(lanes, navMesh, start, Color.FromHex("#C4D3DF"), 0.003f, 14);
    }

    /// <summary>The police checkpoint across the road of <paramref name="lane"/>, <paramref name="distance"/> metres along it.</summary>
    private static void PoliceCheckpoint(TrafficLane lane, float distance)
    {
        var ahead = lane.DirectionAt(distance);
        // Heading from +Z towards +X: a lane running along +X gives 90 degrees.
        var yaw = MathF.Atan2(ahead.X, ahead.Z) * GameMath.Rad2Deg;
        // From the lane over to the middle of the road.
        var middle = lane.PointAt(distance) - Polyline.RightOf(ahead) * RoadStyle.CountryRoad.LaneOffset;
        Checkpoints.ArrestCheckpoint.Build(middle, yaw, RoadStyle.CountryRoad.HalfWidth);
    }

    /// <summary>Where the online loot boxes may stand: on the village's three lanes and the northern country road.</summary>
    internal static IReadOnlyList<Vector3> OnlineLootBoxSpots()
    {
        // Rebuilds only the road layout, which involves no random numbers, so the points match the
        // loaded map. Path indices follow the order of the Add calls in BuildRoads. The spots lie
        // on the roads, where the height is 0.
        var (_, paths) = BuildRoads();
        (int Path, float Along)[] spots = [(3, 70f), (4, 70f), (5, 70f), (0, 120f)];
        return spots.Select(s => paths[s.Path].PointAt(s.Along)).Select(p => p with { Y = Height(p.X, p.Z, paths) }).ToArray();
    }

    /// <summary>
    /// Returns the network and the centre lines in the order the roads are added: 0 to 2 form the
    /// loop, 3 to 5 the village lanes to north, south and east. Build and OnlineLootBoxSpots pick
    /// paths by index, so add new roads at the end.
    /// </summary>
    private static (RoadNetwork Roads, List<Polyline> Paths) BuildRoads()
    {
        var roads = new RoadNetwork();
        var paths = new List<Polyline>();
        var north = roads.AddNode(new Vector3(20f, 0f, 250f));
        var east = roads.AddNode(new Vector3(270f, 0f, -20f));
        var south = roads.AddNode(new Vector3(-30f, 0f, -260f));
        var village = roads.AddNode(Vector3.Zero);
        Add(north, east, RoadStyle.CountryRoad, new(130f, 0f, 260f), new(230f, 0f, 170f), new(250f, 0f, 80f));
        Add(east, south, RoadStyle.CountryRoad, new(290f, 0f, -120f), new(200f, 0f, -230f), new(90f, 0f, -300f));
        Add(south, north, RoadStyle.CountryRoad, new(-160f, 0f, -250f), new(-280f, 0f, -150f), new(-250f, 0f, 20f), new(-300f, 0f, 150f), new(-170f, 0f, 260f), new(-70f, 0f, 230f));
        Add(village, north, s_villageLane, new(-20f, 0f, 90f), new(20f, 0f, 170f));
        Add(village, south, s_villageLane, new(20f, 0f, -110f), new(-20f, 0f, -190f));
        Add(village, east, s_villageLane, new(110f, 0f, 20f), new(190f, 0f, -30f));
        return (roads, paths);

        // Feeds the same smoothed points to the network and to the path list, so distances along a
        // path match the road that is drawn.
        void Add(int from, int to, RoadStyle style, params Vector3[] controls)
        {
            var via = Smooth(NodeAt(roads, from), controls, NodeAt(roads, to));
            roads.AddRoad(from, to, style, via);
            paths.Add(new Polyline([NodeAt(roads, from), .. via, NodeAt(roads, to)]));
        }
    }

    private static Vector3 NodeAt(RoadNetwork roads, int node) => roads.NodePosition(node);

    /// <summary>Points every few metres of a Catmull-Rom curve through the controls, between (not including) the two ends.</summary>
    private static Vector3[] Smooth(Vector3 start, Vector3[] controls, Vector3 end)
    {
        var points = new List<Vector3> { start };
        points.AddRange(controls);
        points.Add(end);
        var result = new List<Vector3>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            // The curve needs a neighbour on either side of the segment. At the first and last
            // segments the end point stands in for the missing one.
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            // Roughly one point per 8 m, and at least two: controls 100 m apart give 12 steps.
            var steps = Math.Max(2, (int)(Vector3.Distance(p1, p2) / 8f));
            // Step 0 is the segment's own first point, which in the first segment is the start
            // node and is left out. Stopping before the last step avoids repeating the next
            // segment's first point and leaves out the end node.
            for (var s = i == 0 ? 1 : 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var t2 = t * t;
                var t3 = t2 * t;
                // Gives p1 at t = 0 and would give p2 at t = 1, so the curve passes through each
                // control.
                result.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        // The first few metres run straight out of each node, so junctions stay square.
        return result.Where(p => Vector3.Distance(p, start) > 12f && Vector3.Distance(p, end) > 12f).ToArray();
    }

    /// <summary>
    /// Ground height at a point, never below 0. Noise makes the hills, a rim rises towards the
    /// map's edge, and the result is scaled by distance from the nearest road.
    /// </summary>
    private static float Height(float x, float z, List<Polyline> paths)
    {
        var hills = MathF.Max(0f, 30f * Terrain.Noise(x / 130f, z / 130f, 4) + 11f * Terrain.Noise(x / 45f, z / 45f, 5) + 14f);
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        // The rim starts 330 m out on the larger axis and has added its full 40 m by 430 m; at 380
        // m it adds 20.
        hills += GameMath.Clamp01((edge - 330f) / 100f) * 40f;
        var away = DistanceToRoads(new Vector3(x, 0f, z), paths);
        // Factor 0 up to 12 m from a road, 1 from 55 m; halfway, at 33.5 m, it is 0.5. The rim is
        // flattened near roads as well.
        return hills * GameMath.SmoothStep(0f, 1f, (away - FlatNearRoad) / (HillsFromRoad - FlatNearRoad));
    }

    /// <summary>
    /// Checks every segment of every path. The distance is three-dimensional, so pass a point with
    /// Y at 0, the level of the roads, to get the distance over the ground.
    /// </summary>
    private static float DistanceToRoads(Vector3 point, List<Polyline> paths)
    {
        var best = float.MaxValue;
        foreach (var path in paths)
        {
            var p = path.Points;
            for (var i = 0; i + 1 < p.Length; i++)
            {
                var ab = p[i + 1] - p[i];
                // Nearest position along the segment, held to its ends. For a segment from (0, 0,
                // 0) to (10, 0, 0) and a point at (13, 0, 4), 1.3 becomes 1 and the distance is 5.
                // Neighbouring points must differ, or this divides by zero.
                var t = Math.Clamp(Vector3.Dot(point - p[i], ab) / ab.LengthSquared(), 0f, 1f);
                best = MathF.Min(best, Vector3.DistanceSquared(point, p[i] + ab * t));
            }
        }
        return MathF.Sqrt(best);
    }
}
