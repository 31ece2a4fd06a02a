/*
 * Checks interface helpers that change a pivot without moving the rectangle, work out the scroll
 * position that shows an item, and copy or resize textures. The layout tests build a small canvas
 * and refresh the interface before they rely on its geometry. The scroll tests share one list
 * builder whose round sizes make the expected positions easy to work out.
 */
using System.Numerics;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class InterfaceHelperTests
{
    /// <summary>
    /// The anchored position places the pivot, so changing the pivot alone would shift the box.
    /// Going from a centred pivot to (0, 0) on a 300 × 120 box needs a correction of 150 and 60
    /// units.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    public void Setting_the_pivot_keeps_the_rectangle_in_place(float x, float y)
    {
        using var host = new TestHost();
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("Box", canvas.Transform);
        rect.SizeDelta = new Vector2(300f, 120f);
        rect.AnchoredPosition = new Vector2(40f, -25f);
        UISystem.Refresh();
        var before = rect.WorldBounds;

        rect.SetPivot(new Vector2(x, y));
        // The bounds are compared after a refresh on both sides, so that both come from a finished
        // layout.
        UISystem.Refresh();

        Assert.Equal(new Vector2(x, y), rect.Pivot);
        Assert.Equal(before.Min.X, rect.WorldBounds.Min.X, 0.01f);
        Assert.Equal(before.Min.Y, rect.WorldBounds.Min.Y, 0.01f);
    }

    /// <summary>
    /// Builds a horizontal list of 100-unit items in a view 400 units wide. The content is anchored
    /// at its top left, and item i has its centre at 50 + 100 · i.
    /// </summary>
    private static (ScrollView View, RectTransform Content) List(int items)
    {
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var view = RectTransform.Create("View", canvas.Transform);
        view.SizeDelta = new Vector2(400f, 300f);
        var content = RectTransform.Create("Content", view);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(100f * items, 300f);
        var scroll = view.SceneObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = true;
            s.Vertical = false;
        });
        for (var i = 0; i < items; i++)
        {
            var item = RectTransform.Create($"Item {i}", content);
            item.AnchorMin = item.AnchorMax = new Vector2(0f, 1f);
            item.Pivot = new Vector2(0.5f, 1f);
            item.SizeDelta = new Vector2(100f, 300f);
            item.AnchoredPosition = new Vector2(50f + 100f * i, 0f);
        }
        return (scroll, content);
    }

    /// <summary>
    /// Ten items make the content 1000 wide and leave 600 to scroll. Item 5 has its centre at 550;
    /// less half the view that is 350, and 350 / 600 ≈ 0.5833. Item 0 gives -150 and item 9 gives
    /// 750, which clamp to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0.5833f)]
    [InlineData(9, 1f)]
    public void The_scroll_position_that_shows_an_item_is_clamped_to_the_ends(int index, float expected)
    {
        using var host = new TestHost();
        var (view, content) = List(10);
        UISystem.Refresh();

        var position = view.CalculateNormalizedScrollPos(content.Transform.GetChild(index).SceneObject.GetComponent<RectTransform>()!);

        Assert.Equal(expected, position.X, 0.01f);
    }

    [Fact]
    public void An_item_outside_the_content_gives_zero_and_a_log_line()
    {
        using var host = new TestHost();
        var (view, _) = List(3);
        // The rectangle has no parent, so it cannot be an item of the content.
        var stranger = RectTransform.Create("Stranger");

        Assert.Equal(Vector2.Zero, view.CalculateNormalizedScrollPos(stranger));
        Assert.True(host.Logged("Item is not child of scroll content"));
    }

    [Fact]
    public void Textures_are_copied_and_resized_by_resampling()
    {
        using var host = new TestHost();
        var texture = new Texture2D(4, 2);
        // Each row has one colour, so stretching the width cannot mix colours and the corner
        // pixels can be compared exactly.
        for (var x = 0; x < 4; x++)
        {
            texture.SetPixel(x, 0, Color.Red);
            texture.SetPixel(x, 1, Color.Blue);
        }

        var copy = texture.GenerateCopy(0.5f);

        Assert.Equal((2, 1), (copy.Width, copy.Height));
        // The copy is scaled to half; the source must keep its size.
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        // A width of 0 is refused through the return value, and the following resize shows the
        // texture still works.
        Assert.False(texture.ResizeTexture(0, 3));
        Assert.True(texture.ResizeTexture(8, 2));
        Assert.Equal(Color.Red, texture.GetPixel(7, 0));
        Assert.Equal(Color.Blue, texture.GetPixel(0, 1));
        var fromRender = new RenderTexture(3, 2).ToTexture();
        Assert.Equal((3, 2), (fromRender.Width, fromRender.Height));
    }
}
