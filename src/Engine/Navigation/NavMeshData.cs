using System.Numerics;

namespace Roadhaven.Engine.Navigation;

/// <summary>
/// One navigation mesh in world coordinates: triangles over shared vertices, each with an area id from 0 to 31.
/// Two triangles are neighbours when they share an edge, that is two vertex indices (<see cref="NavMeshBuilder"/>
/// welds equal positions so that they do). Point queries go through a grid of buckets on the ground plane.
/// Immutable once built; content builds one per map and shows it through a <see cref="NavMeshSurface"/>.
/// </summary>
public sealed class NavMeshData
{
    private const int NoNeighbour = -1;

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _areas;
    private readonly int[] _neighbours;
    private readonly Vector3 _min;
    private readonly Vector3 _max;
    private readonly float _cellSize;
    private readonly int _columns;
    private readonly int _rows;
    private readonly int[][] _buckets;
    private readonly int[] _visitedStamp;
    private int _stamp;

    /// <summary>
    /// Builds the mesh from vertices, three vertex indices per triangle and one area id per triangle.
    /// </summary>
    /// <exception cref="ArgumentException">The arrays do not match, an index or area is out of range, or an edge is shared by more than two triangles.</exception>
    public NavMeshData(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangleIndices, IReadOnlyList<int> areas)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangleIndices);
        ArgumentNullException.ThrowIfNull(areas);
        if (triangleIndices.Count % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangleIndices));
        if (areas.Count != triangleIndices.Count / 3) throw new ArgumentException("One area id is needed per triangle.", nameof(areas));

        _vertices = vertices.ToArray();
        _indices = triangleIndices.ToArray();
        _areas = areas.ToArray();
        foreach (var index in _indices)
            if ((uint)index >= (uint)_vertices.Length) throw new ArgumentException($"Vertex index {index} is out of range.", nameof(triangleIndices));
        foreach (var area in _areas)
            if ((uint)area > 31) throw new ArgumentException($"Area id {area} is outside 0 to 31.", nameof(areas));

        _neighbours = BuildNeighbours(_indices);
        _visitedStamp = new int[TriangleCount];

        _min = new Vector3(float.PositiveInfinity);
        _max = new Vector3(float.NegativeInfinity);
        foreach (var vertex in _vertices)
        {
            _min = Vector3.Min(_min, vertex);
            _max = Vector3.Max(_max, vertex);
        }
        if (TriangleCount == 0) _min = _max = Vector3.Zero;

        var extent = MathF.Max(_max.X - _min.X, _max.Z - _min.Z);
        _cellSize = MathF.Max(extent / MathF.Max(MathF.Sqrt(TriangleCount), 1f), 1f);
        _columns = (int)((_max.X - _min.X) / _cellSize) + 1;
        _rows = (int)((_max.Z - _min.Z) / _cellSize) + 1;
        _buckets = BuildBuckets();
    }

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>The world position of a vertex.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>The area id of a triangle.</summary>
    public int AreaOf(int triangle) => _areas[triangle];

    /// <summary>The triangle across edge <paramref name="edge"/> (0 to 2, from corner edge to corner edge + 1), or -1.</summary>
    public int NeighbourOf(int triangle, int edge) => _neighbours[triangle * 3 + edge];

    /// <summary>Corner <paramref name="corner"/> (0 to 2) of a triangle.</summary>
    public Vector3 Corner(int triangle, int corner) => _vertices[_indices[triangle * 3 + corner]];

    /// <summary>Whether a triangle's area is in <paramref name="areaMask"/> (bit n for area n; -1 for all).</summary>
    public bool IsWalkable(int triangle, int areaMask) => (areaMask & (1 << _areas[triangle])) != 0;

    /// <summary>
    /// The closest point of any triangle in <paramref name="areaMask"/> to <paramref name="point"/> no farther than
    /// <paramref name="maxDistance"/>; false when there is none.
    /// </summary>
    public bool FindClosest(Vector3 point, float maxDistance, int areaMask, out int triangle, out Vector3 closest, out float distance)
    {
        triangle = NoNeighbour;
        closest = default;
        distance = float.PositiveInfinity;
        if (TriangleCount == 0 || float.IsNaN(maxDistance) || maxDistance < 0f || !float.IsFinite(point.X + point.Y + point.Z)) return false;

        var bestSquared = float.IsPositiveInfinity(maxDistance) ? float.PositiveInfinity : maxDistance * maxDistance;
        var reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        var (x0, z0) = CellOf(point.X - reach, point.Z - reach);
        var (x1, z1) = CellOf(point.X + reach, point.Z + reach);
        _stamp++;
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                foreach (var candidate in _buckets[z * _columns + x])
                {
                    if (_visitedStamp[candidate] == _stamp) continue;
                    _visitedStamp[candidate] = _stamp;
                    if (!IsWalkable(candidate, areaMask)) continue;
                    var onTriangle = ClosestPointOnTriangle(point, Corner(candidate, 0), Corner(candidate, 1), Corner(candidate, 2));
                    var squared = Vector3.DistanceSquared(onTriangle, point);
                    if (squared > bestSquared) continue;
                    bestSquared = squared;
                    triangle = candidate;
                    closest = onTriangle;
                }
        if (triangle == NoNeighbour) return false;
        distance = MathF.Sqrt(bestSquared);
        return true;
    }

    private (int X, int Z) CellOf(float x, float z)
    {
        var column = Math.Clamp((x - _min.X) / _cellSize, 0f, _columns - 1);
        var row = Math.Clamp((z - _min.Z) / _cellSize, 0f, _rows - 1);
        return ((int)column, (int)row);
    }

    private int[][] BuildBuckets()
    {
        var lists = new List<int>[_columns * _rows];
        for (var t = 0; t < TriangleCount; t++)
        {
            var a = Corner(t, 0);
            var b = Corner(t, 1);
            var c = Corner(t, 2);
            var (x0, z0) = CellOf(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Z, MathF.Min(b.Z, c.Z)));
            var (x1, z1) = CellOf(MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                    (lists[z * _columns + x] ??= new List<int>()).Add(t);
        }
        return lists.Select(list => list?.ToArray() ?? Array.Empty<int>()).ToArray();
    }

    private static int[] BuildNeighbours(int[] indices)
    {
        var neighbours = new int[indices.Length];
        Array.Fill(neighbours, NoNeighbour);
        var firstOwner = new Dictionary<(int, int), int>();
        for (var slot = 0; slot < indices.Length; slot++)
        {
            var triangle = slot / 3;
            var a = indices[slot];
            var b = indices[triangle * 3 + (slot + 1) % 3];
            var key = a < b ? (a, b) : (b, a);
            if (!firstOwner.TryGetValue(key, out var otherSlot))
            {
                firstOwner[key] = slot;
                continue;
            }
            if (neighbours[otherSlot] != NoNeighbour)
                throw new ArgumentException($"The edge between vertices {a} and {b} is shared by more than two triangles.", nameof(indices));
            neighbours[slot] = otherSlot / 3;
            neighbours[otherSlot] = triangle;
        }
        return neighbours;
    }

    /// <summary>The point of triangle abc closest to <paramref name="p"/>, by its Voronoi regions.</summary>
    internal static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;

        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;

        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));

        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));

        var denominator = va + vb + vc;
        if (denominator <= 0f) return a;
        var v = vb / denominator;
        var w = vc / denominator;
        return a + ab * v + ac * w;
    }
}
