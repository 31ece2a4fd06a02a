using System.Numerics;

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
