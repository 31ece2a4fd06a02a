using System.Numerics;

namespace Roadhaven.Engine.Navigation;

/// <summary>
/// A* over the triangles of one mesh (each step goes to where the portal meets the line to the goal, the straight
/// distance to the goal is the estimate), then the funnel pass that pulls the corridor of portals tight into
/// corners, and last a pass that skips every corner a straight line over the mesh can do without, so a corridor of
/// fine triangles that strays from the straight way still gives the straight path. Keeps its work arrays between
/// searches; main thread only.
/// </summary>
internal sealed class NavMeshPathfinder
{
    private readonly NavMeshData _mesh;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly Vector3[] _entry;
    private readonly int[] _seenStamp;
    private readonly int[] _closedStamp;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _corridor = new();
    private readonly List<(Vector3 Left, Vector3 Right)> _portals = new();
    private int _stamp;

    public NavMeshPathfinder(NavMeshData mesh)
    {
        _mesh = mesh;
        var count = mesh.TriangleCount;
        _cost = new float[count];
        _parent = new int[count];
        _entry = new Vector3[count];
        _seenStamp = new int[count];
        _closedStamp = new int[count];
    }

    /// <summary>Fills <paramref name="corners"/> from <paramref name="start"/> to <paramref name="end"/>; false when the end triangle cannot be reached.</summary>
    public bool FindPath(Vector3 start, int startTriangle, Vector3 end, int endTriangle, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        if (!Search(start, startTriangle, end, endTriangle, areaMask)) return false;
        BuildPortals(start, end, endTriangle);
        PullTight(corners);
        CutCorners(corners, areaMask);
        return true;
    }

    /// <summary>From each kept corner, goes straight to the farthest following corner that a line over the mesh reaches.</summary>
    private void CutCorners(List<Vector3> corners, int areaMask)
    {
        if (corners.Count < 3) return;
        var kept = 1;
        var from = 0;
        while (from < corners.Count - 1)
        {
            var to = from + 1;
            while (to + 1 < corners.Count && IsStraightWalkable(corners[from], corners[to + 1], areaMask)) to++;
            corners[kept++] = corners[to];
            from = to;
        }
        corners.RemoveRange(kept, corners.Count - kept);
    }

    /// <summary>
    /// Whether the straight line from <paramref name="from"/> to <paramref name="to"/>, seen from above, stays on
    /// triangles in <paramref name="areaMask"/>: a walk from triangle to neighbouring triangle through the edges the
    /// line crosses. Doubtful crossings, such as exactly through a vertex, count as leaving the mesh.
    /// </summary>
    private bool IsStraightWalkable(Vector3 from, Vector3 to, int areaMask)
    {
        var line = to - from;
        var flatLength = MathF.Sqrt(line.X * line.X + line.Z * line.Z);
        if (flatLength < 1e-6f) return true;
        var probe = from + line * (1e-3f / flatLength);
        if (!_mesh.FindClosest(probe, 1e-3f, areaMask, out var triangle, out _, out _)) return false;
        var previous = int.MinValue;
        for (var steps = 0; steps < _mesh.TriangleCount; steps++)
        {
            var orientation = MathF.Sign(Cross(_mesh.Corner(triangle, 1) - _mesh.Corner(triangle, 0), _mesh.Corner(triangle, 2) - _mesh.Corner(triangle, 0)));
            if (orientation == 0f) return false;
            var exit = -1;
            for (var edge = 0; edge < 3 && exit < 0; edge++)
            {
                var a = _mesh.Corner(triangle, edge);
                var b = _mesh.Corner(triangle, (edge + 1) % 3);
                var side = b - a;
                if (Cross(side, to - a) * orientation >= -1e-5f * side.Length()) continue;
                var denominator = Cross(line, side);
                if (MathF.Abs(denominator) < 1e-9f) continue;
                var along = Cross(line, from - a) / denominator;
                if (along is >= -1e-4f and <= 1f + 1e-4f && _mesh.NeighbourOf(triangle, edge) != previous) exit = edge;
            }
            if (exit < 0)
            {
                // No edge has the end outside it: the end lies in this triangle.
                return !HasOutsideEdge(triangle, to, orientation);
            }
            var next = _mesh.NeighbourOf(triangle, exit);
            if (next < 0 || !_mesh.IsWalkable(next, areaMask)) return false;
            previous = triangle;
            triangle = next;
        }
        return false;
    }

    private bool HasOutsideEdge(int triangle, Vector3 point, float orientation)
    {
        for (var edge = 0; edge < 3; edge++)
        {
            var a = _mesh.Corner(triangle, edge);
            var side = _mesh.Corner(triangle, (edge + 1) % 3) - a;
            if (Cross(side, point - a) * orientation < -1e-5f * side.Length()) return true;
        }
        return false;
    }

    private bool Search(Vector3 start, int startTriangle, Vector3 end, int endTriangle, int areaMask)
    {
        _stamp++;
        _open.Clear();
        Visit(startTriangle, -1, start, 0f);
        _open.Enqueue(startTriangle, Vector3.Distance(start, end));
        while (_open.TryDequeue(out var triangle, out _))
        {
            if (_closedStamp[triangle] == _stamp) continue;
            _closedStamp[triangle] = _stamp;
            if (triangle == endTriangle) return true;
            for (var edge = 0; edge < 3; edge++)
            {
                var next = _mesh.NeighbourOf(triangle, edge);
                if (next < 0 || _closedStamp[next] == _stamp || !_mesh.IsWalkable(next, areaMask)) continue;
                var crossing = Crossing(_entry[triangle], end, _mesh.Corner(triangle, edge), _mesh.Corner(triangle, (edge + 1) % 3));
                var cost = _cost[triangle] + Vector3.Distance(_entry[triangle], crossing);
                if (_seenStamp[next] == _stamp && cost >= _cost[next]) continue;
                Visit(next, triangle, crossing, cost);
                _open.Enqueue(next, cost + Vector3.Distance(crossing, end));
            }
        }
        return false;

        void Visit(int triangle, int parent, Vector3 entry, float cost)
        {
            _seenStamp[triangle] = _stamp;
            _parent[triangle] = parent;
            _entry[triangle] = entry;
            _cost[triangle] = cost;
        }
    }

    /// <summary>
    /// Where a step from <paramref name="from"/> towards <paramref name="goal"/> crosses the portal ab, seen from
    /// above; the nearer end of the portal when the straight line misses it. Steps that head for the goal wherever
    /// they can keep the chosen corridor along the straight line across open ground.
    /// </summary>
    private static Vector3 Crossing(Vector3 from, Vector3 goal, Vector3 a, Vector3 b)
    {
        var portal = b - a;
        var heading = goal - from;
        var denominator = Cross(heading, portal);
        float s;
        if (MathF.Abs(denominator) > 1e-9f) s = Cross(heading, from - a) / denominator;
        else s = Vector3.Dot(from - a, portal) / MathF.Max(portal.LengthSquared(), 1e-12f);
        return a + portal * Math.Clamp(s, 0f, 1f);
    }

    private void BuildPortals(Vector3 start, Vector3 end, int endTriangle)
    {
        _corridor.Clear();
        for (var triangle = endTriangle; triangle >= 0; triangle = _parent[triangle]) _corridor.Add(triangle);
        _corridor.Reverse();

        _portals.Clear();
        _portals.Add((start, start));
        for (var i = 0; i + 1 < _corridor.Count; i++)
        {
            var from = _corridor[i];
            var edge = EdgeTowards(from, _corridor[i + 1]);
            var p = _mesh.Corner(from, edge);
            var q = _mesh.Corner(from, (edge + 1) % 3);
            // Leaving a triangle whose inside lies left of its edges, the edge's second end is on the left.
            var insideIsLeft = Cross(_mesh.Corner(from, 1) - _mesh.Corner(from, 0), _mesh.Corner(from, 2) - _mesh.Corner(from, 0)) >= 0f;
            // A portal that an end lies on narrows nothing but would collapse the funnel to a line through that end.
            if (LiesOn(start, p, q) && _portals.Count == 1) continue;
            if (LiesOn(end, p, q)) break;
            _portals.Add(insideIsLeft ? (q, p) : (p, q));
        }
        _portals.Add((end, end));
    }

    private static bool LiesOn(Vector3 point, Vector3 a, Vector3 b)
    {
        var edge = new Vector2(b.X - a.X, b.Z - a.Z);
        var offset = new Vector2(point.X - a.X, point.Z - a.Z);
        var squared = edge.LengthSquared();
        var t = squared > 0f ? Math.Clamp(Vector2.Dot(offset, edge) / squared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(offset, edge * t) < 1e-8f;
    }

    private int EdgeTowards(int from, int to)
    {
        for (var edge = 0; edge < 3; edge++)
            if (_mesh.NeighbourOf(from, edge) == to) return edge;
        throw new InvalidOperationException("The corridor holds triangles that are not neighbours.");
    }

    private void PullTight(List<Vector3> corners)
    {
        var apex = _portals[0].Left;
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        corners.Add(apex);
        for (var i = 1; i < _portals.Count; i++)
        {
            var (portalLeft, portalRight) = _portals[i];

            if (Cross(right - apex, portalRight - apex) >= 0f)
            {
                if (SamePlace(apex, right) || Cross(left - apex, portalRight - apex) < 0f)
                {
                    right = portalRight;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(corners, apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(left - apex, portalLeft - apex) <= 0f)
            {
                if (SamePlace(apex, left) || Cross(right - apex, portalLeft - apex) > 0f)
                {
                    left = portalLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(corners, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        AddCorner(corners, _portals[^1].Left);
        DropStraightThroughCorners(corners);
    }

    /// <summary>A corner that the path passes straight through (a vertex lying on the line) is no turn.</summary>
    private static void DropStraightThroughCorners(List<Vector3> corners)
    {
        var kept = 1;
        for (var i = 1; i + 1 < corners.Count; i++)
        {
            var previous = corners[kept - 1];
            var next = corners[i + 1];
            var segment = next - previous;
            var t = Math.Clamp(Vector3.Dot(corners[i] - previous, segment) / MathF.Max(segment.LengthSquared(), 1e-12f), 0f, 1f);
            if (Vector3.DistanceSquared(previous + segment * t, corners[i]) < 1e-8f) continue;
            corners[kept++] = corners[i];
        }
        if (corners.Count > 1) corners[kept++] = corners[^1];
        corners.RemoveRange(kept, corners.Count - kept);
    }

    private static void AddCorner(List<Vector3> corners, Vector3 corner)
    {
        if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], corner) > 1e-10f) corners.Add(corner);
    }

    private static bool SamePlace(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz < 1e-12f;
    }

    /// <summary>Positive when <paramref name="b"/> lies to the left of <paramref name="a"/> seen from above (+X right, +Z ahead).</summary>
    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;
}
