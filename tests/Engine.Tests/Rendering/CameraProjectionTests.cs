/*
 * Checks the conversions between world points, screen points and rays for perspective and
 * orthographic cameras. CreateCamera places a camera and AssertNear compares vectors; the tests
 * project known points and compare the pixels, or send the result back and expect the starting
 * point. A screen point carries pixels in X and Y, counted from the bottom left, and the depth
 * along the view direction in Z. That depth is what lets a screen point be turned back into a
 * single world point.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    /// <summary>
    /// Being a float, this selects the assertion that takes an absolute tolerance; an int in its
    /// place would mean a number of decimals.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// MemberData finds this by name and needs it public and static. The world point of a new row
    /// must lie in front of its camera, because the test asserts a positive depth.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, Vector3> Poses => new()
    {
        // orthographic, camera position, camera Euler angles, world point
        { false, Vector3.Zero, Vector3.Zero, new Vector3(1f, 2f, 10f) },
        { false, new Vector3(3f, 4f, -5f), new Vector3(20f, 35f, 0f), new Vector3(6f, 1f, 4f) },
        { false, new Vector3(-2f, 10f, 8f), new Vector3(60f, 200f, 10f), new Vector3(-1f, 0f, 3f) },
        { true, Vector3.Zero, Vector3.Zero, new Vector3(2f, -1f, 7f) },
        { true, new Vector3(5f, 5f, 5f), new Vector3(30f, 225f, 0f), new Vector3(0f, 0.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_point_projected_to_the_screen_comes_back_through_its_ray_and_depth(bool orthographic, Vector3 position, Vector3 euler, Vector3 point)
    {
        using var host = new TestHost();
        var camera = CreateCamera(position, euler, orthographic);

        var screen = camera.WorldToScreenPoint(point);
        Assert.True(screen.Z > 0f);
        AssertNear(point, camera.ScreenToWorldPoint(screen));

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The distance along the ray to the spot nearest the point, which holds only if the
        // direction has unit length. A ray that missed the point, or a direction of another
        // length, would put the next comparison off.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        AssertNear(point, ray.Origin + ray.Direction * along);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_start_at_the_bottom_left_with_x_right_and_y_up(bool orthographic)
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(800, 600);
        var camera = CreateCamera(Vector3.Zero, Vector3.Zero, orthographic);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        var upRight = camera.WorldToScreenPoint(new Vector3(1f, 1f, 5f));

        Assert.Equal(400f, centre.X, Tolerance);
        Assert.Equal(300f, centre.Y, Tolerance);
        // The depth is in world units along the view direction, here 5, and is not squeezed into a
        // range from 0 to 1.
        Assert.Equal(5f, centre.Z, Tolerance);
        Assert.True(upRight.X > centre.X && upRight.Y > centre.Y);
        var corner = camera.ScreenPointToRay(Vector2.Zero);
        // The test looks at a spot 5 along the ray and not at the direction alone, because an
        // orthographic ray is shifted at its origin while a perspective one leans in its
        // direction. The spot is left of centre in both cases.
        Assert.True(Vector3.Dot(corner.Origin + corner.Direction * 5f, Vector3.UnitX) < 0f, "the bottom-left pixel looks left");
        Assert.True(Vector3.Dot(corner.Origin + corner.Direction * 5f, Vector3.UnitY) < 0f, "the bottom-left pixel looks down");
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth()
    {
        using var host = new TestHost();
        // From z 10 and turned by 180 degrees the camera looks along -Z: the origin is 10 ahead of
        // it and z 15 is 5 behind it.
        var camera = CreateCamera(new Vector3(0f, 0f, 10f), new Vector3(0f, 180f, 0f), orthographic: false);

        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, 0f)).Z > 0f);
        Assert.Equal(-5f, camera.WorldToScreenPoint(new Vector3(0f, 0f, 15f)).Z, Tolerance);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_whatever_the_depth()
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1000, 500);
        var camera = CreateCamera(Vector3.Zero, Vector3.Zero, orthographic: true);
        // A half height of 4 makes the view 8 units high over 500 pixels, or 62.5 pixels per unit.
        // A point at y 4 is then 250 pixels above the middle and lands on the top edge, at 500.
        camera.OrthographicSize = 4f;

        var near = camera.WorldToScreenPoint(new Vector3(2f, 4f, 1f));
        var far = camera.WorldToScreenPoint(new Vector3(2f, 4f, 100f));

        Assert.Equal(500f, near.Y, Tolerance);
        Assert.Equal(near.X, far.X, Tolerance);
        Assert.Equal(near.Y, far.Y, Tolerance);
        // Orthographic rays are parallel, so a pixel far from the centre still looks straight
        // along the view.
        Assert.Equal(Vector3.UnitZ, camera.ScreenPointToRay(new Vector2(13f, 470f)).Direction);
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_measures_its_pixels_by_the_texture()
    {
        using var host = new TestHost();
        var camera = CreateCamera(Vector3.Zero, Vector3.Zero, orthographic: false);
        // With a target texture the screen's size no longer counts: the aspect is 256 / 128 = 2
        // and the centre is at (128, 64).
        camera.TargetTexture = new RenderTexture(256, 128);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 3f));

        Assert.Equal((256, 128, 2f), (camera.PixelWidth, camera.PixelHeight, camera.Aspect));
        Assert.Equal(new Vector2(128f, 64f), new Vector2(centre.X, centre.Y));
    }

    /// <summary>
    /// Needs a running host, which the tests create first. The position and angles are set before
    /// the camera component is added.
    /// </summary>
    private static Camera CreateCamera(Vector3 position, Vector3 euler, bool orthographic)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.AddComponent<Camera>(c => c.Orthographic = orthographic);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Compares the length of the difference, not the separate components. A NaN distance is
        // not below the tolerance, so a broken result fails too.
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
