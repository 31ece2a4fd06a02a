using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.World;

/// <summary>
/// Gathers a map's static geometry by material and by ground tile, and builds one renderer per material and tile (split
/// where a mesh would pass the vertex limit): a town draws in a few hundred calls, and tiles behind the camera or past
/// the draw distance are skipped whole. Faces are flat shaded; every face is wound so that it faces the side it is
/// given, which keeps the mirrored culling of the renderer happy whatever order corners come in.
/// </summary>
internal sealed class MeshBatch
{
    private const int VerticesPerMesh = 60000;
    private const float TileSize = 120f;

    private readonly List<(Material Material, (int X, int Z) Tile, Part Part)> _parts = new();
    private readonly Dictionary<(Material, int, int), Part> _byKey = new();
    private readonly Dictionary<Material, int> _layers = new();

    /// <summary>Puts the renderers of <paramref name="material"/> on <paramref name="layer"/>, so cameras may leave them out.</summary>
    public void SetLayer(Material material, int layer) => _layers[material] = layer;

    /// <summary>Adds the quad abcd (corners in order round its edge) facing <paramref name="outward"/>; uvs given per corner.</summary>
    public void Quad(Material material, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var part = PartOf(material, a);
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f) normal = Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, d) = (d, b);
            (uvB, uvD) = (uvD, uvB);
            normal = -normal;
        }
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var first = part.Vertices.Count;
        part.Add(a, normal, uvA);
        part.Add(b, normal, uvB);
        part.Add(c, normal, uvC);
        part.Add(d, normal, uvD);
        part.Triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>Adds a quad with uvs from world metres (<paramref name="metresPerUv"/> a tile) on the plane it faces.</summary>
    public void Quad(Material material, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, float metresPerUv = 1f)
    {
        var (u, v) = PlaneAxes(outward);
        Quad(material, a, b, c, d, outward, Uv(a), Uv(b), Uv(c), Uv(d));
        Vector2 Uv(Vector3 p) => new(Vector3.Dot(p, u) / metresPerUv, Vector3.Dot(p, v) / metresPerUv);
    }

    /// <summary>Adds the triangle abc facing <paramref name="outward"/>, uvs from world X and Z.</summary>
    public void Triangle(Material material, Vector3 a, Vector3 b, Vector3 c, Vector3 outward, float metresPerUv = 1f)
    {
        var part = PartOf(material, a);
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var first = part.Vertices.Count;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c]) part.Add(p, normal, new Vector2(p.X, p.Z) / metresPerUv);
        part.Triangles.AddRange([first, first + 1, first + 2]);
    }

    /// <summary>
    /// Adds a box standing on <paramref name="baseCentre"/>, turned <paramref name="yawDegrees"/> about the vertical.
    /// Sides get uvs in metres over <paramref name="metresPerUv"/> (a facade texture tiles per floor); the bottom is left out.
    /// </summary>
    public void Box(Material material, Vector3 baseCentre, Vector3 size, float yawDegrees = 0f, float metresPerUv = 1f, Material? top = null)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var half = new Vector3(size.X * 0.5f, 0f, size.Z * 0.5f);
        Vector3 Corner(float x, float y, float z) => baseCentre + Vector3.Transform(new Vector3(x * half.X, y * size.Y, z * half.Z), rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Side(Corner(-1, 0, -1), Corner(1, 0, -1), -forward, size.X);
        Side(Corner(1, 0, -1), Corner(1, 0, 1), right, size.Z);
        Side(Corner(1, 0, 1), Corner(-1, 0, 1), forward, size.X);
        Side(Corner(-1, 0, 1), Corner(-1, 0, -1), -right, size.Z);
        Quad(top ?? material, Corner(-1, 1, -1), Corner(-1, 1, 1), Corner(1, 1, 1), Corner(1, 1, -1), Vector3.UnitY, metresPerUv);

        void Side(Vector3 from, Vector3 to, Vector3 outward, float width)
        {
            var up = new Vector3(0f, size.Y, 0f);
            var u = width / metresPerUv;
            var v = size.Y / metresPerUv;
            Quad(material, from, from + up, to + up, to, outward, Vector2.Zero, new Vector2(0f, v), new Vector2(u, v), new Vector2(u, 0f));
        }
    }

    /// <summary>Adds a gable roof over a footprint: a ridge along the box's local X at <paramref name="height"/> above <paramref name="baseCentre"/>.</summary>
    public void GableRoof(Material material, Material gable, Vector3 baseCentre, Vector3 footprint, float height, float yawDegrees)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 P(float x, float y, float z) => baseCentre + Vector3.Transform(new Vector3(x * footprint.X * 0.5f, y, z * footprint.Z * 0.5f), rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var slopeFront = Vector3.Normalize(-forward * height + Vector3.UnitY * footprint.Z * 0.5f);
        var slopeBack = Vector3.Normalize(forward * height + Vector3.UnitY * footprint.Z * 0.5f);
        Quad(material, P(-1.05f, 0f, -1.1f), P(1.05f, 0f, -1.1f), P(1.05f, height, 0f), P(-1.05f, height, 0f), slopeFront, 2f);
        Quad(material, P(-1.05f, 0f, 1.1f), P(1.05f, 0f, 1.1f), P(1.05f, height, 0f), P(-1.05f, height, 0f), slopeBack, 2f);
        Triangle(gable, P(1f, 0f, -1f), P(1f, 0f, 1f), P(1f, height, 0f), right);
        Triangle(gable, P(-1f, 0f, -1f), P(-1f, 0f, 1f), P(-1f, height, 0f), -right);
    }

    /// <summary>
    /// Adds an upright prism of <paramref name="segments"/> sides (a pole, a trunk); <paramref name="topRadius"/> 0 makes a
    /// cone. Without <paramref name="capped"/> its top is left open, for a top that is hidden inside something else.
    /// </summary>
    public void Column(Material material, Vector3 baseCentre, float radius, float topRadius, float height, int segments, bool capped = true)
    {
        var top = baseCentre + new Vector3(0f, height, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var outward = (d0 + d1) * 0.5f + Vector3.UnitY * ((radius - topRadius) / MathF.Max(height, 1e-3f));
            if (topRadius <= 0f) Triangle(material, baseCentre + d0 * radius, baseCentre + d1 * radius, top, outward);
            else Quad(material, baseCentre + d0 * radius, top + d0 * topRadius, top + d1 * topRadius, baseCentre + d1 * radius, outward);
        }
        if (topRadius > 0f && capped)
            for (var i = 1; i + 1 < segments; i++)
                Triangle(material, top + Ring(0) * topRadius, top + Ring(i) * topRadius, top + Ring(i + 1) * topRadius, Vector3.UnitY);

        Vector3 Ring(int i) => new(MathF.Cos(i * MathF.Tau / segments), 0f, MathF.Sin(i * MathF.Tau / segments));
    }

    /// <summary>Adds a low-poly ball (a tree crown, a bush) of the given radii, flat shaded; its widest ring reaches them.</summary>
    public void Blob(Material material, Vector3 centre, Vector3 radii, int segments = 7, int rings = 3)
    {
        // With an odd number of rings none lies on the equator: widen them so the ball keeps its outline.
        var widest = MathF.Sin(MathF.PI * (rings / 2) / rings);
        radii = new Vector3(radii.X / widest, radii.Y, radii.Z / widest);
        for (var ring = 0; ring < rings; ring++)
        {
            var t0 = MathF.PI * ring / rings;
            var t1 = MathF.PI * (ring + 1) / rings;
            for (var i = 0; i < segments; i++)
            {
                var a0 = MathF.Tau * i / segments;
                var a1 = MathF.Tau * (i + 1) / segments;
                var p00 = Point(t0, a0);
                var p01 = Point(t0, a1);
                var p10 = Point(t1, a0);
                var p11 = Point(t1, a1);
                var outward = (p00 + p01 + p10 + p11) * 0.25f - centre;
                if (ring == 0) Triangle(material, p00, p10, p11, outward);
                else if (ring == rings - 1) Triangle(material, p00, p01, p10, outward);
                else Quad(material, p00, p01, p11, p10, outward);
            }
        }

        Vector3 Point(float theta, float azimuth) => centre + new Vector3(
            MathF.Sin(theta) * MathF.Cos(azimuth) * radii.X, MathF.Cos(theta) * radii.Y, MathF.Sin(theta) * MathF.Sin(azimuth) * radii.Z);
    }

    /// <summary>Makes one child of <paramref name="parent"/> per material, tile and mesh, each with its renderer.</summary>
    public void Build(Transform parent, string name)
    {
        foreach (var (material, tile, part) in _parts)
        {
            var meshes = 0;
            for (var start = 0; start < part.Triangles.Count;)
            {
                var end = start;
                var lowest = part.Triangles[start];
                // Quads and triangles own their vertices, so a split between faces never cuts one.
                while (end < part.Triangles.Count && part.Triangles[end] - lowest < VerticesPerMesh) end += 3;
                var highest = part.Triangles[end - 1];
                for (var i = start; i < end; i++) highest = Math.Max(highest, part.Triangles[i]);
                var count = highest - lowest + 1;
                var label = $"{name} {material.Name} {tile.X},{tile.Z} {meshes}";
                var mesh = new Mesh(label);
                mesh.SetData(
                    part.Vertices.GetRange(lowest, count).ToArray(),
                    part.Normals.GetRange(lowest, count).ToArray(),
                    part.Uvs.GetRange(lowest, count).ToArray(),
                    part.Triangles.GetRange(start, end - start).Select(index => index - lowest).ToArray());
                meshes++;
                var child = new SceneObject(label, parent) { Layer = _layers.GetValueOrDefault(material) };
                child.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = mesh;
                    r.SharedMaterial = material;
                });
                start = end;
            }
        }
    }

    // A face joins the tile of its first corner, so small things stay whole.
    private Part PartOf(Material material, Vector3 corner)
    {
        var tile = ((int)MathF.Floor(corner.X / TileSize), (int)MathF.Floor(corner.Z / TileSize));
        if (_byKey.TryGetValue((material, tile.Item1, tile.Item2), out var part)) return part;
        part = new Part();
        _byKey[(material, tile.Item1, tile.Item2)] = part;
        _parts.Add((material, tile, part));
        return part;
    }

    private static (Vector3 U, Vector3 V) PlaneAxes(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        if (MathF.Abs(n.Y) > 0.7f) return (Vector3.UnitX, Vector3.UnitZ);
        var u = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return (u, Vector3.UnitY);
    }

    private sealed class Part
    {
        public List<Vector3> Vertices { get; } = new();
        public List<Vector3> Normals { get; } = new();
        public List<Vector2> Uvs { get; } = new();
        public List<int> Triangles { get; } = new();

        public void Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            Vertices.Add(position);
            Normals.Add(normal);
            Uvs.Add(uv);
        }
    }
}
