using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class ViewVolumeTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 0.5f, false)]    // behind
    [InlineData(0f, 0f, -0.3f, 0.5f, true)]    // reaching past the near plane from behind
    [InlineData(0f, 0f, 120f, 5f, false)]      // beyond the far plane
    [InlineData(0f, 0f, 103f, 5f, true)]       // straddling the far plane
    [InlineData(30f, 0f, 10f, 1f, false)]      // far to the right
    [InlineData(-30f, 0f, 10f, 1f, false)]     // far to the left
    [InlineData(0f, 12f, 10f, 1f, false)]      // far above
    [InlineData(10.8f, 0f, 10f, 1f, true)]     // centre past the right edge (10.26 m out at 10 m), sphere overlapping it
    [InlineData(11.8f, 0f, 10f, 1f, false)]    // a little further: wholly outside
    [InlineData(0f, 6.5f, 10f, 1f, true)]      // overlapping the top edge
    public void A_perspective_camera_skips_only_spheres_wholly_out_of_view(float x, float y, float z, float radius, bool seen)
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1600, 900);
        var camera = new SceneObject("Camera").AddComponent<Camera>(c => c.FarClip = 100f);

        // A 60 degree view spreads tan 30 = 0.577 m per metre of depth up and down, 1.026 m left and right at 16:9.
        Assert.Equal(seen, new ViewVolume(camera).MaySee(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void The_view_turns_with_the_camera()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(5f, 0f, 5f);
        obj.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var camera = obj.AddComponent<Camera>();
        var view = new ViewVolume(camera);

        Assert.True(view.MaySee(new Vector3(15f, 0f, 5f), 0.5f));
        Assert.False(view.MaySee(new Vector3(5f, 0f, 15f), 0.5f));
    }

    [Theory]
    [InlineData(0f, 0f, 50f, true)]
    [InlineData(7.5f, 0f, 50f, true)]
    [InlineData(9.5f, 0f, 50f, false)]
    [InlineData(0f, 5.5f, 50f, false)]
    [InlineData(0f, 0f, -5f, false)]
    public void An_orthographic_camera_sees_a_box_of_its_size(float x, float y, float z, bool seen)
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1600, 900);
        var camera = new SceneObject("Camera").AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 4.5f;
        });

        Assert.Equal(seen, new ViewVolume(camera).MaySee(new Vector3(x, y, z), 0.5f));
    }

    [Fact]
    public void A_renderers_bounding_sphere_follows_its_position_and_largest_scale()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Box");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        obj.Transform.LocalScale = new Vector3(1f, 4f, 2f);
        var renderer = obj.AddComponent<MeshRenderer>(r => r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube));

        var (centre, radius) = renderer.WorldBoundingSphere();

        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), centre) < 1e-5f);
        Assert.Equal(MathF.Sqrt(3f) * 0.5f * 4f, radius, 1e-4f);
    }
}
