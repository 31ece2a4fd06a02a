using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadhaven.Engine.Physics;

/// <summary>
/// Static ground made of triangles (roads, terrain, buildings). It always sits on a static body of its own, even under a
/// <see cref="Rigidbody"/>; set the triangles with <see cref="SetTriangles"/> before or while it is enabled.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();

    /// <summary>The vertices in the object's own frame.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    internal override bool JoinsRigidbody => false;

    /// <summary>Replaces the triangles; an index list that is not a whole number of triangles or points outside the vertices is an argument error.</summary>
    public void SetTriangles(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Count % 3 != 0) throw new ArgumentException("A triangle list needs three indices per triangle.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)vertices.Count) throw new ArgumentException($"Index {index} is outside the {vertices.Count} vertices.", nameof(indices));
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        Rebuild();
    }

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        if (_indices.Length == 0) return;
        var placed = new JVector[_vertices.Length];
        for (var i = 0; i < _vertices.Length; i++) placed[i] = Vector3.Transform(_vertices[i] * scale, rotation) + offset;
        // Degenerate triangles (slivers in generated ground) are dropped rather than failing the whole mesh.
        var mesh = new TriangleMesh(placed, _indices, ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
