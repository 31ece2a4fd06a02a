/*
 * Checks how world-space canvases relate to the main camera: where their corners land on the
 * screen, that clicks do not reach them, and when their back is showing. Both tests tag a scene
 * object MainCamera, leave it at the origin looking along +Z, and place the canvas ahead of it.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.UI;

public sealed class WorldCanvasTests
{
    [Fact]
    public void A_world_canvas_is_placed_through_the_main_camera_and_takes_no_pointer_hits()
    {
        using var ui = new UIFixture();
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = ui.Canvas("Name Tag");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.Transform.Position = new System.Numerics.Vector3(0f, 0f, 10f);
        // The scale turns the 200 by 50 canvas into 2 by 0.5 world units. Sitting on the camera's
        // axis, it must project to the middle of the 1920 by 1080 screen.
        canvas.Transform.LocalScale = new System.Numerics.Vector3(0.01f);
        canvas.RectTransform.SizeDelta = new System.Numerics.Vector2(200f, 50f);
        ui.Box("Tag", canvas, 0, 0, 200, 50);
        ui.Host.Step();

        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        Assert.True(UITree.TryGetScreenCorners(canvas.RectTransform, canvas, corners));
        var bounds = RectBounds.Enclosing(corners);
        Assert.Equal(960f, bounds.Center.X, 1f);
        Assert.Equal(540f, bounds.Center.Y, 1f);
        Assert.InRange(bounds.Width, 20f, 400f);

        // The click hits the screen point where the recording box is drawn, so an empty log means
        // the canvas was passed over.
        ui.Click(0, new System.Numerics.Vector2(960, 540));
        Assert.Empty(ui.Events("click"));

        camera.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        Assert.False(UITree.TryGetScreenCorners(canvas.RectTransform, canvas, corners));
    }

    [Fact]
    public void A_world_canvas_seen_from_behind_is_not_painted()
    {
        using var ui = new UIFixture();
        new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // A plate on the back of a car ahead of the camera, facing the way the car drives.
        var car = new SceneObject("Car");
        car.Transform.Position = new System.Numerics.Vector3(0f, 0f, 10f);
        var canvas = ui.Canvas("Plate Text");
        canvas.Transform.SetParent(car.Transform, worldPositionStays: false);
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // This puts the plate at z = 10 - 1.9 = 8.1: ahead of the camera at 0, but behind it once
        // the camera moves to 9.
        canvas.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -1.9f);
        ui.Host.Step();
        Assert.False(WorldCanvasFacing.IsSeenFromBehind(canvas));

        // The camera over the car's roof, ahead of the plate: it sees the plate's back.
        Camera.Main!.Transform.Position = new System.Numerics.Vector3(0f, 2f, 9f);
        ui.Host.Step();
        Assert.True(WorldCanvasFacing.IsSeenFromBehind(canvas));

        // The pose is unchanged; only the mode makes the answer false.
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        Assert.False(WorldCanvasFacing.IsSeenFromBehind(canvas));
    }
}
