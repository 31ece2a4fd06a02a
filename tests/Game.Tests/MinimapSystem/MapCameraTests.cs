/*
 * Covers the two map cameras, the rate at which map cameras render and the markers they show. The
 * helpers build a minimap camera over a target and a large map camera with fast damping, and the
 * tests move, zoom or switch them and step the host before reading the result. The static Minimap
 * and LargeMap classes connect the parts: they hold the current target, the markers and the large
 * map's state, so a test must have a live host before it builds any of them.
 */
using System.Numerics;
using Orvanta.MinimapSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.MinimapSystem;

public sealed class MapCameraTests
{
    private static (SceneObject Target, MinimapCamera Camera) MinimapOver(Vector3 position)
    {
        var target = new SceneObject("Player");
        target.Transform.Position = position;
        target.AddComponent<MinimapCameraTarget>();
        var camera = new SceneObject("Minimap Camera");
        camera.AddComponent<Camera>(c => c.Orthographic = true);
        var minimap = camera.AddComponent<MinimapCamera>(m =>
        {
            // The offset is in the target's heading frame, so -10 on Z means ten metres behind it,
            // whichever way it faces.
            m.followOffset = new Vector3(0f, 100f, -10f);
            m.rotationOffset = new Vector3(90f, 0f, 0f);
        });
        return (target, minimap);
    }

    private static LargeMapCamera LargeMapCamera()
    {
        var camera = new SceneObject("Large Map Camera");
        camera.Transform.Position = new Vector3(0f, 400f, 0f);
        camera.AddComponent<Camera>(c => c.Orthographic = true);
        return camera.AddComponent<LargeMapCamera>(m =>
        {
            m.inactiveOnStart = false;
            // Such strong damping brings the camera to its target within a frame, so one step is
            // enough before an assertion.
            m.moveDamping = m.zoomDamping = 1000f;
        });
    }

    [Fact]
    public void The_minimap_camera_follows_its_target_in_the_targets_heading_frame_and_turns_with_it()
    {
        using var host = new TestHost();
        var (target, camera) = MinimapOver(new Vector3(20f, 0f, 30f));
        host.Step();
        // The target at (20, 0, 30) plus the offset (0, 100, -10).
        AssertClose(new Vector3(20f, 100f, 20f), camera.Transform.Position);
        AssertClose(-Vector3.UnitY, camera.Transform.Forward);
        AssertClose(Vector3.UnitZ, camera.Transform.Up);

        target.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        host.Step();

        // Ten metres behind a car that now heads along +X, and the map's top points where the car goes.
        AssertClose(new Vector3(10f, 100f, 30f), camera.Transform.Position);
        AssertClose(Vector3.UnitX, camera.Transform.Up);

        // A hidden target gives up its place as the minimap target. Moving it far away then shows
        // that the camera stays where it was and does not follow an inactive object.
        target.SetActive(false);
        target.Transform.Position = new Vector3(500f, 0f, 500f);
        host.Step();
        Assert.Null(Minimap.MinimapTarget);
        AssertClose(new Vector3(10f, 100f, 30f), camera.Transform.Position);
    }

    [Fact]
    public void The_map_screen_switches_the_large_map_camera_on_and_the_minimap_camera_off_and_back()
    {
        using var host = new TestHost();
        var (_, minimap) = MinimapOver(Vector3.Zero);
        var large = LargeMapCamera();
        // Set after the component is added but before the first step, which is when the camera
        // switches itself off.
        large.inactiveOnStart = true;
        host.Step();
        Assert.False(LargeMap.IsLargeMapCameraActive());
        Assert.True(minimap.SceneObject.ActiveSelf);

        // Adding the screen enables it at once, so the cameras swap without a step, and they swap
        // back when it is hidden.
        var screen = new SceneObject("Map Screen").AddComponent<MapScreen>();
        Assert.True(LargeMap.IsLargeMapCameraActive());
        Assert.False(minimap.SceneObject.ActiveSelf);

        screen.SceneObject.SetActive(false);
        Assert.False(large.SceneObject.ActiveSelf);
        Assert.True(minimap.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Zoom_and_pan_keep_within_the_limits_of_the_current_zoom()
    {
        using var host = new TestHost();
        var map = LargeMapCamera();
        host.Step();
        // The start size of 500 lies 0.625 of the way from the farthest (1000) to the closest (200) zoom.
        Assert.Equal(0.625f, map.ZoomPercent, 4);
        map.Pan(new Vector2(-100f, 0f));
        // Dragging left moves the view right, by 0.6875 per unit of drag at this zoom.
        Assert.Equal(68.75f, map.targetPos.X, 3);

        // A positive zoom moves closer. From 500 this overshoots by far, so the distance stops at
        // 200.
        map.Zoom(1000f);
        host.Step();
        Assert.Equal(200f, map.targetDistance);
        Assert.Equal(1f, map.ZoomPercent, 4);
        Assert.Equal(200f, map.SceneObject.GetComponent<Camera>()!.OrthographicSize, 2);
        map.Pan(new Vector2(-5000f, 5000f));
        // The pan limit depends on the zoom: 500 to each side at the closest, 1000 at the
        // farthest.
        Assert.Equal(new Vector2(500f, -500f), map.targetPos);

        map.Zoom(-5000f);
        host.Step();
        Assert.Equal(1000f, map.targetDistance);
        Assert.Equal(0f, map.ZoomPercent, 4);
        map.Pan(new Vector2(-5000f, 5000f));
        Assert.Equal(new Vector2(1000f, -1000f), map.targetPos);
        host.Step();
        // The second part of targetPos is world Z, and the camera keeps its height of 400.
        AssertClose(new Vector3(1000f, 400f, -1000f), map.Transform.Position);
    }

    /// <summary>
    /// Zero renders on every frame, 60 in the second stepped here, and a negative rate does not
    /// render at all.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(0, 60)]
    [InlineData(-1, 0)]
    public void A_map_camera_renders_at_its_own_rate_of_real_time(int rate, int rendersInASecond)
    {
        using var host = new TestHost();
        var camera = new SceneObject("Map Camera");
        camera.AddComponent<Camera>(c => c.TargetTexture = new RenderTexture(8, 8));
        var renderer = camera.AddComponent<MapRenderCamera>(r => r.updateRate = rate);
        Assert.False(camera.GetComponent<Camera>()!.RendersAutomatically);
        var before = renderer.RenderCount;
        host.Step(60);
        // One render either way is allowed, since the second may begin or end partway through an
        // interval.
        Assert.InRange(renderer.RenderCount - before, rendersInASecond - 1, rendersInASecond + 1);
    }

    [Fact]
    public void A_marker_keeps_its_world_height_over_its_parent_and_grows_as_the_large_map_zooms_out()
    {
        using var host = new TestHost();
        var large = LargeMapCamera();
        large.inactiveOnStart = true;
        var station = new SceneObject("Station");
        station.Transform.Position = new Vector3(5f, 3f, 7f);
        var icon = new SceneObject("Icon", station.Transform);
        var marker = icon.AddComponent<MinimapMarker>(m =>
        {
            m.height = 60f;
            m.xPositionOffset = 2f;
            m.minSize = 0.5f;
            m.maxSize = 2f;
        });
        host.Step(2);
        Assert.Contains(marker, Minimap.GetMarkers());
        // The offset adds to the parent's X, 5 + 2 = 7, but the height replaces its Y: 60, not 63.
        AssertClose(new Vector3(7f, 60f, 7f), icon.Transform.Position);
        // While the large map is off the marker keeps its plain size, and minSize and maxSize do
        // not apply.
        AssertClose(Vector3.One, icon.Transform.LocalScale);

        LargeMap.SetCameraState(true);
        large.Zoom(-5000f);
        host.Step(2);
        // Farthest out the marker takes maxSize, and closest in it takes minSize, so it stays
        // readable as the view widens.
        AssertClose(new Vector3(2f), icon.Transform.LocalScale);
        large.Zoom(5000f);
        host.Step(2);
        AssertClose(new Vector3(0.5f), icon.Transform.LocalScale);

        icon.SetActive(false);
        Assert.DoesNotContain(marker, Minimap.GetMarkers());
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
