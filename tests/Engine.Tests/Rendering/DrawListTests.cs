/*
 * Checks which renderers a DrawList takes in, and in what order and with which materials they are
 * drawn. The tests follow one path: set up a screen, a camera and objects, call Gather with the
 * enabled renderers and a ViewCulling made from the camera, then read the list by index. Culling
 * is tested from both sides: what can be seen must be listed, and what is out of view, too far or
 * too small must not. The large random test decides visibility by its own slow method,
 * AnyVertexInView, and not by the culling it checks.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class DrawListTests
{
    /// <summary>
    /// Used both for the fog settings and for the test's own visibility check, which must agree on
    /// where objects vanish.
    /// </summary>
    private const float FogEnd = 60f;

    [Theory]
    [InlineData(0f, 0f, false)]     // looking along +Z, no haze
    [InlineData(35f, -20f, false)]  // turned and tilted
    [InlineData(10f, 140f, true)]   // facing back, in a haze the camera clears to
    public void Culling_never_hides_an_object_a_vertex_of_which_is_in_view(float pitch, float yaw, bool haze)
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1280, 720);
        var camera = new SceneObject("Camera").AddComponent<Camera>(c => c.FarClip = 200f);
        camera.Transform.Position = new Vector3(3f, 2f, -4f);
        camera.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        if (haze)
        {
            RenderSettings.Fog = true;
            RenderSettings.FogMode = FogMode.Linear;
            RenderSettings.FogStartDistance = 20f;
            RenderSettings.FogEndDistance = FogEnd;
            // Fog hides an object completely only if it fades to the colour behind it. With the
            // clear colour equal to the fog colour, what lies past the fog's end cannot be told
            // from the background and may be left out.
            RenderSettings.FogColor = camera.ClearColor;
        }
        // Boxes and rods of many sizes and turns all round the camera, near and far.
        var random = new Random(7);
        var meshes = new[] { PrimitiveMeshes.Cube(), PrimitiveMeshes.Cylinder(0.2f, 6f), PrimitiveMeshes.Sphere(1.5f, 8, 6) };
        var renderers = new List<MeshRenderer>();
        for (var i = 0; i < 600; i++)
        {
            var obj = new SceneObject("Thing " + i);
            obj.Transform.Position = new Vector3(Spread(random, 120f), Spread(random, 30f), Spread(random, 120f));
            obj.Transform.EulerAngles = new Vector3(Spread(random, 180f), Spread(random, 180f), 0f);
            obj.Transform.LocalScale = Vector3.One * (0.3f + (float)random.NextDouble() * 4f);
            renderers.Add(obj.AddComponent<MeshRenderer>(r => r.Mesh = meshes[i % meshes.Length]));
        }

        var list = new DrawList();
        // The infinite draw distance takes that limit out of play, leaving the view, the far clip,
        // the haze and the size on screen to decide.
        list.Gather(MeshRenderer.AllEnabled, new ViewCulling(camera, drawDistance: float.PositiveInfinity), new Material());
        var drawn = Enumerable.Range(0, list.Count).Select(i => list[i]).ToHashSet();

        var visible = renderers.Where(r => AnyVertexInView(camera, r, haze ? FogEnd : float.PositiveInfinity)).ToList();
        // Guards the next assertion, which would pass on an empty list without checking anything.
        Assert.NotEmpty(visible);
        // The check goes one way only: a visible renderer must be drawn, but a drawn one need not
        // be visible, since culling may keep more than needed.
        Assert.All(visible, r => Assert.Contains(r, drawn));
        // And culling does cull: most of what lies around the camera is not drawn.
        Assert.True(drawn.Count < renderers.Count / 2, $"{drawn.Count} of {renderers.Count} drawn");
    }

    [Fact]
    public void Renderers_are_grouped_by_material_and_drawn_front_to_back()
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1280, 720);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var red = new Material("Red");
        var blue = new Material("Blue");
        var cube = PrimitiveMeshes.Cube();
        // Names say material and distance; created out of order.
        foreach (var (name, material, z) in new[] { ("Blue 9", blue, 9f), ("Red 20", red, 20f), ("Red 5", red, 5f), ("Blue 3", blue, 3f), ("Red 12", red, 12f) })
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(0f, 0f, z);
            obj.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = cube;
                r.SharedMaterial = material;
            });
        }

        var list = new DrawList();
        list.Gather(MeshRenderer.AllEnabled, new ViewCulling(camera, float.PositiveInfinity), new Material());

        // The material with the nearest renderer first, each material's renderers near to far.
        Assert.Equal(["Blue 3", "Blue 9", "Red 5", "Red 12", "Red 20"], Enumerable.Range(0, list.Count).Select(i => list[i].SceneObject.Name));
    }

    [Fact]
    public void The_draw_distance_hides_only_what_lies_wholly_beyond_it()
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1280, 720);
        // The far clip is well past the last cube, so that only the draw distance can hide it.
        var camera = new SceneObject("Camera").AddComponent<Camera>(c => c.FarClip = 1000f);
        var cube = PrimitiveMeshes.Cube(2f);
        foreach (var z in new[] { 50f, 100.5f, 103f })
        {
            var obj = new SceneObject("At " + z);
            obj.Transform.Position = new Vector3(0f, 0f, z);
            obj.AddComponent<MeshRenderer>(r => r.Mesh = cube);
        }

        var list = new DrawList();
        list.Gather(MeshRenderer.AllEnabled, new ViewCulling(camera, drawDistance: 100f), new Material());

        // The cube at 100.5 m reaches 1.7 m towards the camera (half its diagonal), so it is still drawn.
        Assert.Equal(["At 50", "At 100.5"], Enumerable.Range(0, list.Count).Select(i => list[i].SceneObject.Name));
    }

    [Theory]
    // A 0.2 m cube is 0.35 m round its corners: at 300 m it spans 0.7 px of a 720 px high 60 degree view, at 100 m 2.2 px.
    [InlineData(false, 0.2f, 300f, false)]
    [InlineData(false, 0.2f, 100f, true)]
    [InlineData(false, 0.2f, 0.1f, true)]   // the camera inside it
    // The minimap: 160 m over 256 px; a 0.3 m box spans 0.83 px from any height, a 1 m box 2.8 px.
    [InlineData(true, 0.3f, 150f, false)]
    [InlineData(true, 1f, 150f, true)]
    public void A_renderer_less_than_a_pixel_across_is_not_drawn_and_a_larger_one_is(bool map, float size, float distance, bool drawn)
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1280, 720);
        var camera = new SceneObject("Camera").AddComponent<Camera>(c =>
        {
            c.FarClip = 1000f;
            if (!map) return;
            c.Orthographic = true;
            // Half the view height, so the map shows 160 m. The 256 pixels of the texture have to
            // be used, not the screen's 720: over 720 pixels the 0.3 m box would span about 2.3
            // and be drawn.
            c.OrthographicSize = 80f;
            c.TargetTexture = new RenderTexture(256, 256);
        });
        var obj = new SceneObject("Thing");
        obj.Transform.Position = new Vector3(0f, 0f, distance);
        obj.AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMeshes.Cube(size));

        var list = new DrawList();
        list.Gather(MeshRenderer.AllEnabled, new ViewCulling(camera, float.PositiveInfinity), new Material());

        Assert.Equal(drawn ? 1 : 0, list.Count);
    }

    [Fact]
    public void Each_part_of_a_mesh_draws_with_its_own_material_and_parts_past_the_last_use_the_last()
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1280, 720);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var mesh = PrimitiveMeshes.Cube();
        var all = mesh.Triangles;
        // Three parts: the first two faces, the next two, the remaining two.
        mesh.SetSubMeshes(all[..12], all[12..24], all[24..]);
        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Equal(4, mesh.GetSubMesh(1).TriangleCount);
        // Asking twice for a part must give the same mesh object, which the comparison of drawn
        // parts below relies on.
        Assert.Same(mesh.GetSubMesh(1), mesh.GetSubMesh(1));
        Assert.Equal(all[12..24], mesh.GetSubMesh(1).Triangles);
        var glass = new Material("Glass");
        var paint = new Material("Paint");
        var obj = new SceneObject("Car");
        obj.Transform.Position = new Vector3(0f, 0f, 6f);
        var renderer = obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            // Two materials for three parts: the third part has none of its own and falls back to
            // paint.
            r.SharedMaterials = [glass, paint];
        });

        var list = new DrawList();
        list.Gather(MeshRenderer.AllEnabled, new ViewCulling(camera, float.PositiveInfinity), new Material());

        // One renderer gives one list entry per part. They are gathered into a set because the
        // order of the parts does not matter here.
        var drawn = Enumerable.Range(0, list.Count).Select(i => (list.MeshAt(i), list.MaterialAt(i).Name)).ToHashSet();
        Assert.Equal([(mesh.GetSubMesh(0), "Glass"), (mesh.GetSubMesh(1), "Paint"), (mesh.GetSubMesh(2), "Paint")], drawn);
        // An own copy of one material leaves the other shared.
        renderer.GetMaterial(1).Color = Color.Red;
        Assert.Same(glass, renderer.GetSharedMaterial(0));
        Assert.NotSame(paint, renderer.GetSharedMaterial(1));
        // The fallback to the last material applies to drawing only; asking for a slot past the
        // end throws, even though the mesh has a part 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.GetMaterial(2));
        // New vertices reach every part.
        mesh.SetSubMeshes(all[..12], all[12..]);
        Assert.Equal(8, mesh.GetSubMesh(1).TriangleCount);
        // Setting new data drops the split. The mesh is then its own single part, not a copy of
        // itself.
        mesh.SetData(mesh.Vertices, mesh.Normals, mesh.Uvs, all);
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Same(mesh, mesh.GetSubMesh(0));
    }

    /// <summary>
    /// Tells by brute force whether a vertex of the renderer falls on the screen. Only vertices
    /// count, so a face that crosses the view with its corners outside is not reported; the test
    /// therefore demands no more than it can prove. The mesh must be set, and the camera must draw
    /// to the screen, whose size is used for the bounds.
    /// </summary>
    private static bool AnyVertexInView(Camera camera, MeshRenderer renderer, float hiddenBeyond)
    {
        foreach (var vertex in renderer.Mesh!.Vertices)
        {
            var world = renderer.Transform.TransformPoint(vertex);
            var screen = camera.WorldToScreenPoint(world);
            // Depth comes first, because a point behind the camera can still project to pixels
            // inside the screen.
            if (screen.Z < camera.NearClip || screen.Z > camera.FarClip) continue;
            // The haze is measured as straight distance from the camera, unlike the clip planes,
            // which use depth along the view.
            if (Vector3.Distance(world, camera.Transform.Position) > hiddenBeyond) continue;
            if (screen.X >= 0f && screen.X <= Screen.Width && screen.Y >= 0f && screen.Y <= Screen.Height) return true;
        }
        return false;
    }

    /// <summary>
    /// Maps a random number from 0 up to 1 evenly to the range from -half up to half: 0.75 with a
    /// half of 120 gives 60.
    /// </summary>
    private static float Spread(Random random, float half) => ((float)random.NextDouble() * 2f - 1f) * half;
}
