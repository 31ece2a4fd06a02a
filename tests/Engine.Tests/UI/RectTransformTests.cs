/*
 * Checks how RectTransform turns anchors, pivot, size and the object's transform into rectangles
 * on the screen. Each test hangs a rectangle below a canvas, calls UISystem.Refresh to bring the
 * layout up to date and then reads WorldBounds, which is in pixels. Sizes and anchored positions
 * are in canvas units, so the canvas scale lies between the two. Tests that set the screen to
 * 1920x1080 have a scale of 1 and can use the same numbers for both.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// The last four numbers are pixel edges of a box of 200 by 150. In the first row it is centred
    /// on (640, 360), giving x 540 to 740 and y 285 to 435. In the last its centre sits on the
    /// lower left corner, so half of it is off the screen.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 540f, 285f, 740f, 435f)]
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 10f, 20f, 210f, 170f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f, 1080f, 570f, 1280f, 720f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0f, 0f, -100f, -75f, 100f, 75f)]
    public void World_corners_follow_anchors_pivot_and_the_reference_scale(float anchor, float anchorY, float pivotX, float pivotY, float x, float y, float minX, float minY, float maxX, float maxY)
    {
        using var host = new TestHost();
        // 1280x720 against the 1920x1080 reference: 2/3 pixel per canvas unit.
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("Box", canvas.Transform);
        rect.AnchorMin = rect.AnchorMax = new Vector2(anchor, anchorY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        // At two thirds of a pixel per unit, 300 by 225 units become 200 by 150 pixels.
        rect.SizeDelta = new Vector2(300f, 225f);
        // The rows give the offset in pixels; 1.5 turns it into canvas units.
        rect.AnchoredPosition = new Vector2(x, y) * 1.5f;
        UISystem.Refresh();

        var bounds = rect.WorldBounds;

        Assert.Equal(2f / 3f, canvas.ScaleFactor, 0.0001f);
        Assert.Equal(minX, bounds.XMin, 0.01f);
        Assert.Equal(minY, bounds.YMin, 0.01f);
        Assert.Equal(maxX, bounds.XMax, 0.01f);
        Assert.Equal(maxY, bounds.YMax, 0.01f);
    }

    [Fact]
    public void A_screen_canvas_under_a_moved_and_turned_object_still_covers_the_screen()
    {
        using var host = new TestHost();
        var holder = new SceneObject("Character");
        // Position and rotation of the holder must have no effect: a screen canvas takes its place
        // from the screen and not from its parent.
        holder.Transform.Position = new Vector3(-120f, 4f, 37f);
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        var canvas = RectTransform.Create("Canvas", holder.Transform).SceneObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("Box", canvas.Transform);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(300f, 150f);
        UISystem.Refresh();

        var bounds = rect.WorldBounds;

        Assert.Equal(0f, bounds.XMin, 0.01f);
        Assert.Equal(0f, bounds.YMin, 0.01f);
        // 300 and 150 units at a scale of two thirds.
        Assert.Equal(200f, bounds.XMax, 0.01f);
        Assert.Equal(100f, bounds.YMax, 0.01f);
    }

    [Fact]
    public void Stretched_rectangles_follow_their_parent_and_moving_the_transform_moves_the_anchored_position()
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1920, 1080);
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var panel = RectTransform.Create("Panel", canvas.Transform);
        panel.Stretch(left: 100f, bottom: 50f, right: 100f, top: 50f);
        UISystem.Refresh();
        // The margins come off the canvas size: 1920 - 200 and 1080 - 100.
        Assert.Equal(new Vector2(1720f, 980f), panel.Size);

        // Writing the transform directly must carry over to the anchored position, and without
        // another Refresh. The left edge goes from 100 to 130.
        panel.Transform.LocalPosition += new Vector3(30f, 0f, 0f);

        Assert.Equal(new Vector2(30f, 0f), panel.AnchoredPosition);
        Assert.Equal(130f, panel.WorldBounds.XMin, 0.01f);
    }

    [Fact]
    public void Rotation_and_scale_of_the_transform_turn_the_corners_about_the_pivot()
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1920, 1080);
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("Box", canvas.Transform);
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
        rect.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        UISystem.Refresh();

        var bounds = rect.WorldBounds;

        // Doubled, the box is 400 by 200, and the quarter turn swaps the sides. The pivot is in
        // the middle, so the centre stays at the middle of the screen.
        Assert.Equal(200f, bounds.Width, 0.01f);
        Assert.Equal(400f, bounds.Height, 0.01f);
        Assert.Equal(new Vector2(960f, 540f), bounds.Center);
    }
}
