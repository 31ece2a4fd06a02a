/*
 * Generates vertex, normal, texture and index data for five basic shapes and wraps each in a Mesh.
 * A shape method fills its own MeshBuilder, adding vertices first and then triangles that refer to
 * them by index, so no state survives between calls. The round shapes stack rings of vertices from
 * bottom to top, and AddRingStrips joins them. It assumes the rings start at vertex 0, so they
 * must go in before other vertices such as the cylinder's caps.
 */
using System.Numerics;

namespace Roadhaven.Engine.Rendering;

/// <summary>Builds the primitive shapes with outward normals, clockwise front faces and texture coordinates.</summary>
public static class PrimitiveMeshes
{
    /// <summary>A cube of side <paramref name="size"/>; each face has its own four vertices, so edges stay sharp.</summary>
    public static Mesh Cube(float size = 1f)
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        // Each face: its outward normal and the direction that is "up" on it when seen from outside.
        (Vector3 Normal, Vector3 Up)[] faces =
        [
            (-Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitY, -Vector3.UnitZ),
        ];
        foreach (var (normal, up) in faces)
        {
            // The cross product gives the viewer's right in left-handed axes: for normal -Z and up
            // +Y it is +X. The corners then go bottom left, top left, top right, bottom right,
            // which is clockwise from outside.
            var right = Vector3.Cross(normal, up);
            var centre = normal * half;
            var first = builder.Add(centre - (right + up) * half, normal, new Vector2(0f, 0f));
            builder.Add(centre + (up - right) * half, normal, new Vector2(0f, 1f));
            builder.Add(centre + (right + up) * half, normal, new Vector2(1f, 1f));
            builder.Add(centre + (right - up) * half, normal, new Vector2(1f, 0f));
            builder.Triangle(first, first + 1, first + 2);
            builder.Triangle(first, first + 2, first + 3);
        }
        return builder.Build("Cube");
    }

    /// <summary>A sphere of radius <paramref name="radius"/> in latitude rings and longitude segments.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 32, int rings = 16)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        // Two rings give the fewest rows with any surface: bottom pole, equator, top pole. With
        // one, both rows would be poles and all triangles would collapse.
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var builder = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            // Runs from -90 to +90 degrees inclusive, hence rings + 1 rows; with 16 rings, i = 4
            // gives -45 degrees.
            var latitude = -MathF.PI / 2f + MathF.PI * i / rings;
            AddRing(builder, latitude, radius, 0f, segments, (float)i / rings);
        }
        AddRingStrips(builder, rings + 1, segments);
        return builder.Build("Sphere");
    }

    /// <summary>A flat <paramref name="width"/> by <paramref name="depth"/> rectangle in the XZ plane facing +Y, in a grid of quads.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(subdivisions, 1);
        var builder = new MeshBuilder();
        for (var j = 0; j <= subdivisions; j++)
            for (var i = 0; i <= subdivisions; i++)
            {
                var u = (float)i / subdivisions;
                var v = (float)j / subdivisions;
                builder.Add(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        // A row has one more vertex than quads. With 10 subdivisions it holds 11, so the first
        // quad uses a = 0, b = 1, c = 12 and d = 11.
        var row = subdivisions + 1;
        for (var j = 0; j < subdivisions; j++)
            for (var i = 0; i < subdivisions; i++)
            {
                var a = j * row + i;
                var b = a + 1;
                var c = a + row + 1;
                var d = a + row;
                builder.Triangle(a, c, b);
                builder.Triangle(a, d, c);
            }
        return builder.Build("Plane");
    }

    /// <summary>A cylinder of <paramref name="radius"/> and <paramref name="height"/> along Y, with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 32)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        for (var i = 0; i <= 1; i++)
            for (var j = 0; j <= segments; j++)
            {
                var direction = Around(j, segments);
                // Side normals stay horizontal, so these vertices can't be shared with the flat
                // caps, which add their own rim with vertical normals.
                builder.Add(direction * radius + new Vector3(0f, i == 0 ? -half : half, 0f), direction, new Vector2((float)j / segments, i));
            }
        AddRingStrips(builder, 2, segments);
        AddCap(builder, radius, half, segments, top: true);
        AddCap(builder, radius, -half, segments, top: false);
        return builder.Build("Cylinder");
    }

    /// <summary>A capsule of <paramref name="radius"/> and total <paramref name="height"/> along Y: two half spheres joined by a tube.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 32, int ringsPerCap = 8)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(ringsPerCap, 1);
        var builder = new MeshBuilder();
        // Half the length of the straight part: height 2 and radius 0.5 give 0.5. A height below
        // the diameter clamps to 0, leaving a sphere of the full diameter, taller than asked.
        var tube = MathF.Max(height - 2f * radius, 0f) * 0.5f;
        var total = 2f * (radius + tube);
        // The equator appears twice, once at each end of the tube.
        for (var i = 0; i <= 2 * ringsPerCap + 1; i++)
        {
            // With 8 rings per cap, i = 8 is the equator at the tube's lower end and i = 9 the
            // equator at its upper end, where step restarts at 0.
            var upper = i > ringsPerCap;
            var step = upper ? i - ringsPerCap - 1 : i;
            var latitude = (upper ? 0f : -MathF.PI / 2f) + MathF.PI / 2f * step / ringsPerCap;
            var offset = upper ? tube : -tube;
            var y = MathF.Sin(latitude) * radius + offset;
            // v follows height rather than ring number, so the texture isn't squeezed on the tube:
            // with the defaults its ends lie at 0.25 and 0.75.
            AddRing(builder, latitude, radius, offset, segments, (y + total * 0.5f) / total);
        }
        AddRingStrips(builder, 2 * ringsPerCap + 2, segments);
        return builder.Build("Capsule");
    }

    // Longitude j of n, turning from +Z towards -X so texture u runs left to right seen from outside.
    private static Vector3 Around(int j, int segments)
    {
        // j = segments comes back to the place of j = 0. Callers add both, because the seam needs
        // u = 1 as well as u = 0.
        var angle = 2f * MathF.PI * j / segments;
        return new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    private static void AddRing(MeshBuilder builder, float latitude, float radius, float yOffset, int segments, float v)
    {
        var (sin, cos) = MathF.SinCos(latitude);
        for (var j = 0; j <= segments; j++)
        {
            var around = Around(j, segments);
            // Already unit length, so it serves as both normal and direction from the ring's
            // sphere centre; yOffset moves only the position.
            var normal = new Vector3(around.X * cos, sin, around.Z * cos);
            builder.Add(normal * radius + new Vector3(0f, yOffset, 0f), normal, new Vector2((float)j / segments, v));
        }
    }

    // Joins consecutive rings of segments + 1 vertices each, bottom to top, skipping triangles that collapse at a pole.
    private static void AddRingStrips(MeshBuilder builder, int ringCount, int segments)
    {
        var row = segments + 1;
        for (var i = 0; i < ringCount - 1; i++)
            for (var j = 0; j < segments; j++)
            {
                var a = i * row + j;
                var b = a + row;
                var c = b + 1;
                var d = a + 1;
                // At the bottom pole a and d coincide, so only this triangle survives; at the top
                // b and c coincide, so only the next one does. A capsule without a tube loses the
                // whole strip between its equators.
                builder.TriangleUnlessDegenerate(a, b, c);
                builder.TriangleUnlessDegenerate(a, c, d);
            }
    }

    private static void AddCap(MeshBuilder builder, float radius, float y, int segments, bool top)
    {
        var normal = top ? Vector3.UnitY : -Vector3.UnitY;
        var centre = builder.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= segments; j++)
        {
            var direction = Around(j, segments);
            builder.Add(direction * radius + new Vector3(0f, y, 0f), normal, new Vector2(0.5f - direction.X * 0.5f, 0.5f + (top ? direction.Z : -direction.Z) * 0.5f));
        }
        for (var j = 0; j < segments; j++)
        {
            // The rim follows directly after the centre vertex, so rim point j is at centre + 1 +
            // j.
            var current = centre + 1 + j;
            // Rim points run counter-clockwise seen from above, so the top swaps them to face up
            // while the bottom keeps their order.
            if (top) builder.Triangle(centre, current + 1, current);
            else builder.Triangle(centre, current, current + 1);
        }
    }

    private sealed class MeshBuilder
    {
        private readonly List<Vector3> _vertices = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<int> _triangles = new();

        /// <summary>
        /// Grows the three lists together so one index fits them all, and returns that index for
        /// use in triangles.
        /// </summary>
        public int Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _vertices.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
            return _vertices.Count - 1;
        }

        public void Triangle(int a, int b, int c) => _triangles.AddRange([a, b, c]);

        public void TriangleUnlessDegenerate(int a, int b, int c)
        {
            // This is the square of twice the area. It reads stored positions, so all three
            // vertices must have been added already.
            var area = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]).LengthSquared();
            // Compared with a small limit, not zero, because the cosine at a pole is not exactly
            // zero in floats. The limit is absolute and does not scale with the shape.
            if (area > 1e-12f) Triangle(a, b, c);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            mesh.SetData(_vertices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _triangles.ToArray());
            return mesh;
        }
    }
}
