/*
 * Collects nodes and roads, then turns them in one Build call into surfaces, paint, traffic lanes
 * and a navigation mesh. Nodes come first, because AddRoad copies their positions into the road's
 * path. Build sorts the road ends round each node, works out how far to trim them, lays each road
 * between its trims with one lane each way, then fills the junctions with patches and connector
 * lanes. The trimmed centre line stays on the road, so BuiltRoads has something to give only after
 * Build.
 */
using System.Numerics;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Content.World;

/// <summary>
/// A map's roads as nodes joined by roads: it builds the asphalt, the paint, the junction patches, the lane graph for
/// traffic (driving on the right, with curved lanes through every junction) and the navigation mesh over the roads.
/// Every node where two or more roads meet is a junction. Surfaces sit a little above the ground and the paint a little
/// above the asphalt, so nothing flickers.
/// </summary>
internal sealed class RoadNetwork
{
    /// <summary>The asphalt's height above the ground.</summary>
    public const float RoadLift = 0.04f;

    /// <summary>
    /// Measured from the ground like RoadLift, not from the asphalt, so the paint lies 0.04 above
    /// the road.
    /// </summary>
    private const float PaintLift = 0.08f;
    private const float LineWidth = 0.15f;
    private const float TurnSpeed = 6f;
    private const float StraightSpeed = 10f;

    /// <summary>
    /// A node's id is its index here, and the per-node arrays in Build use the same index, so
    /// entries are only ever appended.
    /// </summary>
    private readonly List<Vector3> _nodes = new();
    private readonly List<Road> _roads = new();

    public int AddNode(Vector3 position)
    {
        _nodes.Add(position);
        return _nodes.Count - 1;
    }

    public Vector3 NodePosition(int node) => _nodes[node];

    /// <summary>Adds a road from node <paramref name="from"/> to node <paramref name="to"/> through the points <paramref name="via"/>.</summary>
    public void AddRoad(int from, int to, RoadStyle style, params Vector3[] via)
    {
        var points = new List<Vector3> { _nodes[from] };
        points.AddRange(via);
        points.Add(_nodes[to]);
        _roads.Add(new Road(from, to, style, new Polyline(points)));
    }

    /// <summary>The middle lines of the roads as built (trimmed at junctions), for placing things beside them.</summary>
    public IEnumerable<(Polyline Centre, RoadStyle Style)> BuiltRoads => _roads.Select(r => (r.Centre!, r.Style));

    /// <summary>Builds the surfaces into <paramref name="batch"/> and returns the lane graph and the navigation mesh.</summary>
    public (TrafficLaneGraph Lanes, NavMeshData NavMesh) Build(MeshBatch batch, RoadMaterials materials)
    {
        // Holds, per node, the road ends that touch it. Both directions point away from the node,
        // which is why the far end is measured from the last point back to the one before. A road
        // that loops to its own node is listed twice.
        var ends = new List<(Road Road, bool AtStart, Vector3 Direction)>[_nodes.Count];
        for (var i = 0; i < ends.Length; i++) ends[i] = new();
        foreach (var road in _roads)
        {
            var p = road.Path.Points;
            ends[road.From].Add((road, true, Flat(p[1] - p[0])));
            ends[road.To].Add((road, false, Flat(p[^2] - p[^1])));
        }
        // A junction cuts its roads back by the widest half width among them: half widths 3 and 5
        // trim both roads by 5. A node with a single road keeps trim 0, so that road runs right up
        // to it.
        var trims = new float[_nodes.Count];
        for (var n = 0; n < _nodes.Count; n++)
        {
            // BuildJunctionPatch relies on this order: neighbours in the list must be neighbours
            // round the node.
            ends[n].Sort(static (a, b) => Angle(a.Direction).CompareTo(Angle(b.Direction)));
            if (ends[n].Count >= 2) trims[n] = ends[n].Max(static e => e.Road.Style.HalfWidth);
        }

        var graph = new TrafficLaneGraph();
        var navMesh = new NavMeshBuilder();
        var incoming = new List<(TrafficLane Lane, Road Road)>[_nodes.Count];
        var outgoing = new List<(TrafficLane Lane, Road Road)>[_nodes.Count];
        for (var i = 0; i < _nodes.Count; i++)
        {
            incoming[i] = new();
            outgoing[i] = new();
        }

        foreach (var road in _roads)
        {
            // Surface, paint and lanes all follow this shortened line, leaving the junction area
            // to the patch. The path must be longer than its two trims together, or the slice
            // would run backwards.
            road.Centre = road.Path.Slice(trims[road.From], road.Path.Length - trims[road.To]);
            BuildSurface(batch, materials, navMesh, road);
            BuildPaint(batch, materials, road, ends[road.From].Count >= 3, ends[road.To].Count >= 3);
            var style = road.Style;
            // A positive offset is to the right of travel, so the other lane reverses the line
            // first and lands on the opposite side. Road lanes carry -1 where connectors carry a
            // junction number. A stop is asked for only where the arriving end meets three or more
            // road ends, not at a bend or dead end.
            var forward = graph.AddLane(Lifted(road.Centre.Offset(style.LaneOffset).Points), style.SpeedLimit, -1, style.MustStop && ends[road.To].Count >= 3);
            var backward = graph.AddLane(Lifted(road.Centre.Reversed().Offset(style.LaneOffset).Points), style.SpeedLimit, -1, style.MustStop && ends[road.From].Count >= 3);
            outgoing[road.From].Add((forward, road));
            incoming[road.To].Add((forward, road));
            outgoing[road.To].Add((backward, road));
            incoming[road.From].Add((backward, road));
        }

        // Counts junctions, not nodes, so dead ends leave no gaps in the numbering.
        var junction = 0;
        for (var n = 0; n < _nodes.Count; n++)
        {
            if (ends[n].Count < 2) continue;
            BuildJunctionPatch(batch, materials, navMesh, n, ends[n], trims[n]);
            foreach (var (inLane, inRoad) in incoming[n])
                foreach (var (outLane, outRoad) in outgoing[n])
                {
                    // No lane turns back onto its own road. Four separate roads meeting give four
                    // lanes in, each with three ways out: 12 connectors.
                    if (inRoad == outRoad) continue;
                    var connector = graph.AddLane(Connector(inLane, outLane, out var straight), straight ? StraightSpeed : TurnSpeed, junction);
                    graph.Connect(inLane, connector);
                    graph.Connect(connector, outLane);
                }
            junction++;
        }
        return (graph, navMesh.Build());
    }

    private static void BuildSurface(MeshBatch batch, RoadMaterials materials, NavMeshBuilder navMesh, Road road)
    {
        // Offset keeps the number of points, so left[i] and right[i] lie across the road from each
        // other and can share a quad.
        var left = road.Centre!.Offset(-road.Style.HalfWidth).Points;
        var right = road.Centre.Offset(road.Style.HalfWidth).Points;
        for (var i = 0; i + 1 < left.Length; i++)
        {
            batch.Quad(materials.Asphalt, Lift(left[i], RoadLift), Lift(left[i + 1], RoadLift), Lift(right[i + 1], RoadLift), Lift(right[i], RoadLift), Vector3.UnitY, 4f);
            navMesh.AddQuad(left[i], left[i + 1], right[i + 1], right[i]);
        }
    }

    private static void BuildPaint(MeshBatch batch, RoadMaterials materials, Road road, bool junctionAtStart, bool junctionAtEnd)
    {
        var centre = road.Centre!;
        var style = road.Style;
        var length = centre.Length;
        var edge = style.HalfWidth - 0.35f;
        Strip(batch, materials.White, centre, 0f, length, edge, LineWidth);
        Strip(batch, materials.White, centre, 0f, length, -edge, LineWidth);

        // Keeps the centre line out of the space that the stop line and zebra need; without a
        // junction it runs to the road's end.
        var clearStart = junctionAtStart ? (style.Crosswalks ? 5f : 1.5f) : 0f;
        var clearEnd = junctionAtEnd ? (style.Crosswalks ? 5f : 1.5f) : 0f;
        if (style.DoubleCentreLine)
        {
            Strip(batch, materials.Yellow, centre, clearStart, length - clearEnd, 0.15f, 0.12f);
            Strip(batch, materials.Yellow, centre, clearStart, length - clearEnd, -0.15f, 0.12f);
        }
        else
        {
            // Three-metre dashes with three-metre gaps, drawn only when a whole dash fits. A 20 m
            // road with 1.5 m clear at both ends gets dashes from 2.5, 8.5 and 14.5.
            for (var s = clearStart + 1f; s + 3f <= length - clearEnd; s += 6f) Strip(batch, materials.White, centre, s, s + 3f, 0f, LineWidth);
        }

        // Traffic reaching the end drives right of the centre line, while traffic reaching the
        // start comes the other way and so is on its left: hence the negative lane middle.
        if (junctionAtEnd) JunctionPaint(length - clearEnd, 1f, style.HalfWidth * 0.5f);
        if (junctionAtStart) JunctionPaint(clearStart, -1f, -style.HalfWidth * 0.5f);

        // A stop line across the lane that arrives, and a zebra crossing between it and the junction.
        void JunctionPaint(float stopAt, float towardsJunction, float laneMiddle)
        {
            var from = towardsJunction > 0f ? stopAt : stopAt - 0.4f;
            Strip(batch, materials.White, centre, from, from + 0.4f, laneMiddle, style.HalfWidth - 0.3f);
            if (!style.Crosswalks) return;
            // Mirrors the layout at the two ends. With 5 m clear, the start has its zebra from 1.2
            // to 4.2 and its stop line from 4.6 to 5.
            var zebraStart = towardsJunction > 0f ? stopAt + 0.8f : stopAt - 3.8f;
            // Stripes run along the road and step across it: a half width of 4 gives six, centred
            // from -3.2 to 2.3.
            for (var offset = -style.HalfWidth + 0.8f; offset <= style.HalfWidth - 0.8f; offset += 1.1f)
                Strip(batch, materials.White, centre, zebraStart, zebraStart + 3f, offset, 0.55f);
        }
    }

    /// <summary>Paints a band <paramref name="width"/> wide between two distances along <paramref name="centre"/>, <paramref name="offset"/> to its right.</summary>
    private static void Strip(MeshBatch batch, Material material, Polyline centre, float from, float to, float offset, float width)
    {
        // Also drops bands whose end comes before their start, as happens when the clear stretches
        // use up a short road.
        if (to - from < 0.05f) return;
        var slice = centre.Slice(from, to);
        var inner = slice.Offset(offset - width * 0.5f).Points;
        var outer = slice.Offset(offset + width * 0.5f).Points;
        for (var i = 0; i + 1 < inner.Length; i++)
            batch.Quad(material, Lift(inner[i], PaintLift), Lift(inner[i + 1], PaintLift), Lift(outer[i + 1], PaintLift), Lift(outer[i], PaintLift), Vector3.UnitY);
    }

    /// <summary>
    /// Outlines the junction in order of rising angle, two mouth corners per road and a kerb corner
    /// between neighbours where one is needed, then fills it as a fan of triangles round the node.
    /// </summary>
    private void BuildJunctionPatch(MeshBatch batch, RoadMaterials materials, NavMeshBuilder navMesh, int node, List<(Road Road, bool AtStart, Vector3 Direction)> ends, float trim)
    {
        var centre = _nodes[node];
        var outline = new List<Vector3>();
        for (var i = 0; i < ends.Count; i++)
        {
            var (road, _, direction) = ends[i];
            var right = Polyline.RightOf(direction);
            // Meets the end of the trimmed road as long as the road's first stretch is level and
            // at least as long as the trim.
            var mouth = centre + direction * trim;
            outline.Add(mouth + right * road.Style.HalfWidth);
            outline.Add(mouth - right * road.Style.HalfWidth);
            var next = ends[(i + 1) % ends.Count];
            var gap = Angle(next.Direction) - Angle(direction);
            // The last end is followed by the first, whose angle is smaller: from 180 to 0 degrees
            // gives -180, which wraps to 180.
            if (gap <= 0f) gap += MathF.Tau;
            // Across so wide a gap the kerbs run nearly in line or spread apart, so the mouths are
            // joined directly. A T-junction has this on its straight side.
            if (gap > 170f * MathF.PI / 180f) continue;
            var nextRight = Polyline.RightOf(next.Direction) * next.Road.Style.HalfWidth;
            // This road's left edge and the next road's right edge, both seen looking out from the
            // node, are the two that face each other.
            var corner = Intersect(centre - right * road.Style.HalfWidth, direction, centre + nextRight, next.Direction);
            var nextMouth = centre + next.Direction * trim + nextRight;
            // Where the corner is already a mouth's end (a narrow road meeting a wide one) it would only add a sliver.
            if (corner is { } c && Vector3.Distance(c, outline[^1]) > 0.05f && Vector3.Distance(c, nextMouth) > 0.05f) outline.Add(c);
        }
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            // Two equal roads at right angles share a mouth corner, which would otherwise give an
            // empty triangle.
            if (Vector3.Distance(a, b) < 0.01f) continue;
            batch.Triangle(materials.Asphalt, Lift(centre, RoadLift), Lift(a, RoadLift), Lift(b, RoadLift), Vector3.UnitY, 4f);
            navMesh.AddTriangle(centre, a, b);
        }
    }

    /// <summary>
    /// Draws a quadratic curve of nine points from the end of one lane to the start of the other.
    /// Directions within about 18 degrees (cosine above 0.95) count as straight, which also earns
    /// the higher speed in Build.
    /// </summary>
    private static Vector3[] Connector(TrafficLane from, TrafficLane to, out bool straight)
    {
        var start = from.Points[^1];
        var end = to.Points[0];
        var inDirection = from.DirectionAt(from.Length);
        var outDirection = to.DirectionAt(0f);
        straight = Vector3.Dot(inDirection, outDirection) > 0.95f;
        // Putting the control point where the two lane directions cross makes the curve leave and
        // arrive in line with the lanes. Straight or parallel pairs use the midpoint, which gives
        // a straight line.
        var control = (straight ? null : Intersect(start, inDirection, end, outDirection)) ?? (start + end) * 0.5f;
        const int Steps = 8;
        var points = new Vector3[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            points[i] = (1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end;
        }
        return points;
    }

    /// <summary>Where the ground lines a + t·da and b + s·db cross, or null when they run parallel.</summary>
    private static Vector3? Intersect(Vector3 a, Vector3 da, Vector3 b, Vector3 db)
    {
        // Works in X and Z only; the height follows from a and da. From (0, 4) along X and (4, 0)
        // along Z, the denominator is 1 and t is 4, giving (4, 4). A negative t means the crossing
        // lies behind a.
        var denominator = da.X * db.Z - da.Z * db.X;
        if (MathF.Abs(denominator) < 1e-4f) return null;
        var t = ((b.X - a.X) * db.Z - (b.Z - a.Z) * db.X) / denominator;
        return a + da * t;
    }

    private static Vector3[] Lifted(Vector3[] points) => points.Select(static p => Lift(p, RoadLift)).ToArray();

    private static Vector3 Lift(Vector3 p, float by) => p with { Y = p.Y + by };

    /// <summary>
    /// Needs some length in X or Z: a purely vertical or zero vector has no direction left to
    /// normalise.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    /// <summary>
    /// Radians from -π to π, growing from +X towards +Z.
    /// </summary>
    private static float Angle(Vector3 direction) => MathF.Atan2(direction.Z, direction.X);

    private sealed class Road(int from, int to, RoadStyle style, Polyline path)
    {
        public int From { get; } = from;
        public int To { get; } = to;
        public RoadStyle Style { get; } = style;
        public Polyline Path { get; } = path;
        /// <summary>
        /// Null until Build sets it, and BuiltRoads passes it on unchecked.
        /// </summary>
        public Polyline? Centre { get; set; }
    }
}
