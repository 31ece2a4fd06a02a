/*
 * Checks the geometry of the built-in primitives from Mesh.CreatePrimitive and the upkeep of mesh
 * data. The Sizes table feeds two theories, one for bounds and texture coordinates, the other for
 * winding and normals of each triangle. The remaining tests cover RecalculateNormals and the way
 * SetData refuses arrays that do not match.
 */
using System.Numerics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Sizes are full extents, not half ones: the cylinder and capsule are 2 high and 1 across, and
    /// the plane has no thickness.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Plane, new Vector3(10f, 0f, 10f) },
        { PrimitiveType.Cylinder, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Capsule, new Vector3(1f, 2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitives_are_centred_and_have_their_documented_size(PrimitiveType type, Vector3 size)
    {
        var mesh = Mesh.CreatePrimitive(type);

        Assert.True(Vector3.Distance(size, mesh.BoundsMax - mesh.BoundsMin) < 1e-4f, $"{type} is {mesh.BoundsMax - mesh.BoundsMin}");
        Assert.True((mesh.BoundsMax + mesh.BoundsMin).Length() < 1e-4f, $"{type} is not centred");
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_triangle_winds_clockwise_seen_from_outside_and_agrees_with_its_normals(PrimitiveType type, Vector3 _)
    {
        var mesh = Mesh.CreatePrimitive(type);
        var t = mesh.Triangles;
        // Without this check a mesh with no triangles would pass the loop below untested.
        Assert.NotEmpty(t);

        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            // The cross product gives the side the triangle faces, and its length is twice the
            // area, so zero means a collapsed triangle.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 0f, $"{type} triangle {i / 3} has no area");
            var centroid = (a + b + c) / 3f;
            // Every primitive is convex (the plane faces up), so outward is away from the origin.
            var outward = type == PrimitiveType.Plane ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{type} triangle {i / 3} faces inwards");
            // Only the same side is required, not the same direction, because normals on a curved
            // surface differ from the flat face's.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[t[i + k]]) > 0f, $"{type} triangle {i / 3} disagrees with a vertex normal");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
    }

    [Fact]
    public void Recalculated_normals_of_a_primitive_point_the_same_way_as_its_own()
    {
        var mesh = Mesh.CreatePrimitive(PrimitiveType.Sphere);
        var original = mesh.Normals;
        var revision = mesh.Revision;

        mesh.RecalculateNormals();

        Assert.True(mesh.Revision > revision);
        // For unit vectors a dot product of 0.9 allows about 26 degrees between the old and new
        // normals.
        for (var i = 0; i < original.Length; i++)
            Assert.True(Vector3.Dot(original[i], mesh.Normals[i]) > 0.9f);
    }

    [Fact]
    public void Geometry_that_does_not_fit_together_is_refused_and_leaves_the_mesh_as_it_was()
    {
        var mesh = Mesh.CreatePrimitive(PrimitiveType.Cube);
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Vector2[] uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero];

        // Three faults in turn: one normal for three vertices, two indices that make no whole
        // triangle, and index 3 where the last vertex is 2.
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, [Vector3.UnitZ], uvs, [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, three, uvs, [0, 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetData(three, three, uvs, [0, 1, 3]));
        // The cube has 24 vertices, four for each of its six faces, so a count of 3 would betray a
        // partly applied SetData.
        Assert.Equal(24, mesh.Vertices.Length);
    }
}
