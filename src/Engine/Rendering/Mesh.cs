using System.Numerics;
using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Triangle geometry held on the CPU: positions, normals, texture coordinates and indices in the game's frame.
/// Front faces wind clockwise seen from outside, so Cross(b - a, c - a) points out of the surface.
/// The window host uploads it to the GPU when it is first drawn and again after every change; headless it stays data.
/// Its triangles may be split into parts (<see cref="SetSubMeshes"/>), each drawn with its own material of a renderer.
/// </summary>
public sealed class Mesh : Asset
{
    private (int Start, int Length)[] _parts = [];
    private Mesh?[] _partMeshes = [];
    private int _sourceRevision = -1;

    /// <summary>The most vertices one mesh holds: the GPU copy uses 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>An empty mesh; give it geometry with <see cref="SetData"/>.</summary>
    public Mesh(string name = "Mesh") : base(name)
    {
    }

    /// <summary>Vertex positions in the mesh's own frame.</summary>
    public Vector3[] Vertices { get; private set; } = [];

    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] Normals { get; private set; } = [];

    /// <summary>Texture coordinates, one per vertex; (0, 0) is the bottom left of a texture.</summary>
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; private set; } = [];

    public int TriangleCount => Triangles.Length / 3;

    /// <summary>The number of parts, each drawn with its own material: 1 unless <see cref="SetSubMeshes"/> split the triangles.</summary>
    public int SubMeshCount => Math.Max(1, _parts.Length);

    /// <summary>Counts changes, so the GPU copy knows when to refresh.</summary>
    public int Revision { get; private set; }

    /// <summary>The smallest corner of the box around every vertex, in the mesh's own frame.</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>The largest corner of the box around every vertex, in the mesh's own frame.</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Replaces the geometry; the arrays are kept, not copied. Throws when lengths or indices do not fit together.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(triangles);
        if (vertices.Length > MaxVertices) throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices; {Name} has {vertices.Length}.", nameof(vertices));
        if (normals.Length != vertices.Length) throw new ArgumentException("Every vertex needs one normal.", nameof(normals));
        if (uvs.Length != vertices.Length) throw new ArgumentException("Every vertex needs one texture coordinate.", nameof(uvs));
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangles));
        foreach (var index in triangles)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"Index {index} is outside the {vertices.Length} vertices.");

        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        _parts = [];
        _partMeshes = [];
        RecalculateBounds();
        Revision++;
    }

    /// <summary>
    /// Splits the geometry into parts, one per material of the renderer that draws it: <see cref="Triangles"/> becomes
    /// the parts one after another. Throws when a part's indices do not come in threes or leave the vertices.
    /// </summary>
    public void SetSubMeshes(params int[][] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0) throw new ArgumentException("A mesh has at least one part.", nameof(parts));
        var ranges = new (int Start, int Length)[parts.Length];
        var start = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i] ?? throw new ArgumentNullException(nameof(parts), $"Part {i} of {Name} is missing.");
            if (part.Length % 3 != 0) throw new ArgumentException($"Triangle indices of part {i} come in threes.", nameof(parts));
            foreach (var index in part)
                if ((uint)index >= (uint)Vertices.Length)
                    throw new ArgumentOutOfRangeException(nameof(parts), $"Index {index} of part {i} is outside the {Vertices.Length} vertices.");
            ranges[i] = (start, part.Length);
            start += part.Length;
        }
        Triangles = parts.SelectMany(static p => p).ToArray();
        _parts = ranges;
        _partMeshes = new Mesh?[parts.Length];
        Revision++;
    }

    /// <summary>Part <paramref name="index"/> as a mesh of its own over the same vertices; a mesh of one part is itself.</summary>
    public Mesh GetSubMesh(int index)
    {
        if ((uint)index >= (uint)SubMeshCount) throw new ArgumentOutOfRangeException(nameof(index), $"{Name} has {SubMeshCount} parts.");
        if (_parts.Length == 0) return this;
        var mesh = _partMeshes[index] ??= new Mesh($"{Name} part {index}");
        // Kept up to date with the whole mesh, so a change to the vertices reaches every part.
        if (mesh._sourceRevision != Revision)
        {
            var (start, length) = _parts[index];
            mesh.SetData(Vertices, Normals, Uvs, Triangles.AsSpan(start, length).ToArray());
            mesh._sourceRevision = Revision;
        }
        return mesh;
    }

    /// <summary>Sets every normal to the area-weighted average of the faces around its vertex; a vertex in no face keeps its own.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (var i = 0; i < Triangles.Length; i += 3)
        {
            var (a, b, c) = (Triangles[i], Triangles[i + 1], Triangles[i + 2]);
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        // A vertex in no triangle (the seam's last vertex at a pole) keeps the normal it had.
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Normals[i];
        Normals = normals;
        Revision++;
    }

    /// <summary>Marks the arrays changed after editing them in place, so the next draw uploads them.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Revision++;
    }

    /// <summary>A new mesh of a generated primitive shape (see <see cref="PrimitiveType"/> for sizes).</summary>
    public static Mesh CreatePrimitive(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => PrimitiveMeshes.Cube(),
        PrimitiveType.Sphere => PrimitiveMeshes.Sphere(),
        PrimitiveType.Plane => PrimitiveMeshes.Plane(),
        PrimitiveType.Cylinder => PrimitiveMeshes.Cylinder(),
        PrimitiveType.Capsule => PrimitiveMeshes.Capsule(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
