using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Navigation;

/// <summary>
/// Collects triangles for a <see cref="NavMeshData"/>, welding corners that lie within a millimetre of each other
/// so that pieces added separately (the quads of a road grid, say) join along their shared edges. Pieces only join
/// where their edges match end to end: a long edge beside two short ones is a gap.
/// </summary>
public sealed class NavMeshBuilder
{
    private const float WeldSize = 1e-3f;

    private readonly List<Vector3> _vertices = new();
    private readonly List<int> _indices = new();
    private readonly List<int> _areas = new();
    private readonly Dictionary<(long, long, long), int> _welded = new();

    /// <summary>The number of triangles added so far.</summary>
    public int TriangleCount => _areas.Count;

    /// <summary>Adds the triangle abc with area id <paramref name="area"/> (0 to 31).</summary>
    public NavMeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, int area = 0)
    {
        if ((uint)area > 31) throw new ArgumentOutOfRangeException(nameof(area), area, "Area ids run from 0 to 31.");
        _indices.Add(VertexAt(a));
        _indices.Add(VertexAt(b));
        _indices.Add(VertexAt(c));
        _areas.Add(area);
        return this;
    }

    /// <summary>Adds the quad abcd (corners in order round its edge) as the triangles abc and acd.</summary>
    public NavMeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, int area = 0) =>
        AddTriangle(a, b, c, area).AddTriangle(a, c, d, area);

    /// <summary>
    /// Adds one square quad per cell of a grid: cell (x, z) spans <paramref name="origin"/> + (x, z) ×
    /// <paramref name="cellSize"/> to one cell further, its corner heights from <paramref name="heightAt"/>(x, z)
    /// in world metres (the origin's height when none is given).
    /// </summary>
    public NavMeshBuilder AddGridCells(Vector3 origin, float cellSize, IEnumerable<(int X, int Z)> cells, int area = 0, Func<float, float, float>? heightAt = null)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A grid cell needs a positive size.");
        foreach (var (x, z) in cells)
        {
            AddQuad(CornerOf(x, z), CornerOf(x, z + 1), CornerOf(x + 1, z + 1), CornerOf(x + 1, z), area);
        }
        return this;

        Vector3 CornerOf(int x, int z)
        {
            var worldX = origin.X + x * cellSize;
            var worldZ = origin.Z + z * cellSize;
            return new Vector3(worldX, heightAt?.Invoke(worldX, worldZ) ?? origin.Y, worldZ);
        }
    }

    /// <summary>
    /// Adds a road of <paramref name="width"/> metres along a centre line: one quad per leg, the legs' ends
    /// shared so the road is one strip, mitred at bends (never wider than twice the width); a closed road joins its
    /// last point back to its first.
    /// </summary>
    public NavMeshBuilder AddRoad(IReadOnlyList<Vector3> centreLine, float width, bool closed = false, int area = 0)
    {
        ArgumentNullException.ThrowIfNull(centreLine);
        if (!(width > 0f)) throw new ArgumentOutOfRangeException(nameof(width), width, "A road needs a positive width.");
        var count = centreLine.Count;
        if (count < 2) return this;
        var left = new Vector3[count];
        var right = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var before = closed || i > 0 ? FlatDirection(centreLine[(i - 1 + count) % count], centreLine[i]) : Vector3.Zero;
            var after = closed || i < count - 1 ? FlatDirection(centreLine[i], centreLine[(i + 1) % count]) : Vector3.Zero;
            var side = SideOf(before + after);
            var legSide = SideOf(after == Vector3.Zero ? before : after);
            var mitre = MathF.Min(1f / MathF.Max(Vector3.Dot(side, legSide), 1e-3f), 2f);
            left[i] = centreLine[i] - side * (width * 0.5f * mitre);
            right[i] = centreLine[i] + side * (width * 0.5f * mitre);
        }
        var legs = closed ? count : count - 1;
        for (var i = 0; i < legs; i++)
        {
            var next = (i + 1) % count;
            AddQuad(left[i], left[next], right[next], right[i], area);
        }
        return this;

        static Vector3 FlatDirection(Vector3 from, Vector3 to) => GameMath.NormalizedOrZero(new Vector3(to.X - from.X, 0f, to.Z - from.Z));

        // To the right of a heading seen from above (+X when heading +Z).
        static Vector3 SideOf(Vector3 heading) => GameMath.NormalizedOrZero(Vector3.Cross(Vector3.UnitY, heading));
    }

    /// <summary>The mesh of every triangle added so far.</summary>
    public NavMeshData Build() => new(_vertices, _indices, _areas);

    private int VertexAt(Vector3 position)
    {
        if (!float.IsFinite(position.X + position.Y + position.Z))
            throw new ArgumentException($"A navigation mesh corner must be finite, not {position}.", nameof(position));
        var key = ((long)MathF.Round(position.X / WeldSize), (long)MathF.Round(position.Y / WeldSize), (long)MathF.Round(position.Z / WeldSize));
        if (_welded.TryGetValue(key, out var index)) return index;
        index = _vertices.Count;
        _vertices.Add(position);
        _welded[key] = index;
        return index;
    }
}
