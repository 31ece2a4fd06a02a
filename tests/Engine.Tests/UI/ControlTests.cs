/*
 * Checks the interface controls and layout groups through their public values, events and
 * rectangles. Tests of input use UIFixture: they queue pointer or key input, and a host step or
 * Click makes the system process it. Tests of layout build a canvas by hand, set the screen to
 * 1920x1080, where one canvas unit is one pixel, and call UISystem.Refresh before they read
 * bounds. Y grows upwards throughout, so lower rows have smaller values.
 */
using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void A_slider_clamps_rounds_and_notifies_only_when_asked()
    {
        using var host = new TestHost();
        var slider = RectTransform.Create("Slider").SceneObject.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 10f;
            s.WholeNumbers = true;
        });
        var fill = RectTransform.Create("Fill", slider.Transform);
        slider.FillRect = fill;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        // The silent change leaves no entry in the list. 7.6 rounds to 8 and is reported, setting
        // 8 again changes nothing and is not, and 42 is clamped to 10.
        slider.SetValueWithoutNotify(3.4f);
        slider.Value = 7.6f;
        slider.Value = 8f;
        slider.Value = 42f;

        Assert.Equal([8f, 10f], changes);
        Assert.Equal(1f, slider.NormalizedValue);
        // The fill shows the value through its upper anchor, which reaches the far edge at a
        // normalized value of 1.
        Assert.Equal(Vector2.One, fill.AnchorMax);
    }

    [Fact]
    public void Pressing_a_slider_sets_the_value_from_the_pointer()
    {
        using var ui = new UIFixture();
        var track = ui.Box("Track", ui.Canvas(), 100, 100, 400, 40, recorder: false);
        var slider = track.SceneObject.AddComponent<Slider>();

        // The track covers x from 100 to 500, so x = 200 gives (200 - 100) / 400 = 0.25. The later
        // move to 400 gives 0.75 without a new press.
        ui.Input.Press(0, new Vector2(200, 120));
        ui.Host.Step();
        Assert.Equal(0.25f, slider.Value, 0.001f);
        ui.Input.Move(0, new Vector2(400, 120));
        ui.Host.Step();

        Assert.Equal(0.75f, slider.Value, 0.001f);
    }

    [Fact]
    public void A_text_field_types_at_the_caret_within_its_limit()
    {
        using var ui = new UIFixture();
        var box = ui.Box("Field", ui.Canvas(), 0, 0, 400, 60, recorder: false);
        var label = RectTransform.Create("Text", box).SceneObject.AddComponent<Label>();
        var placeholder = RectTransform.Create("Hint", box).SceneObject.AddComponent<Label>();
        var field = box.SceneObject.AddComponent<InputField>(f =>
        {
            f.TextLabel = label;
            f.Placeholder = placeholder;
            f.CharacterLimit = 6;
        });
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Typed before the field has focus, so none of it may reach the text.
        ui.Input.Type("ignored");
        ui.Click(0, new Vector2(50, 30));
        Assert.True(field.IsFocused);
        // The keys act in the order they were queued: after abcd, Left puts the caret before d and
        // Backspace removes c, leaving abd. The limit of 6 then has room for XYZ but not W, and
        // the caret ends behind Z at 5.
        ui.Input.Type("abcd");
        ui.Input.PressKey(UIKey.Left);
        ui.Input.PressKey(UIKey.Backspace);
        ui.Input.Type("XYZW");
        ui.Host.Step();

        Assert.Equal("abXYZd", field.Text);
        Assert.Equal(5, field.CaretPosition);
        Assert.Equal("abXYZd", label.Text);
        Assert.False(placeholder.Enabled);

        // A click outside the field takes the focus away, and that is what raises OnEndEdit.
        ui.Click(0, new Vector2(1000, 1000));
        Assert.False(field.IsFocused);
        Assert.Equal(["abXYZd"], ended);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_while_on()
    {
        using var ui = new UIFixture();
        var box = ui.Box("Toggle", ui.Canvas(), 0, 0, 100, 100, recorder: false);
        var mark = RectTransform.Create("Mark", box).SceneObject.AddComponent<Image>();
        var toggle = box.SceneObject.AddComponent<Toggle>(t => t.Graphic = mark);
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        ui.Click(0, new Vector2(50, 50));
        Assert.True(mark.Enabled);
        ui.Click(0, new Vector2(50, 50));
        // Turns the toggle on a second time without an event, so the list ends with false while
        // IsOn is true.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], values);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1920, 1080);
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var column = RectTransform.Create("Column", canvas.Transform);
        column.SizeDelta = new Vector2(400f, 600f);
        column.SceneObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Padding = RectOffset.All(10f);
            g.Spacing = 20f;
            g.ControlChildWidth = true;
            g.FitHeight = true;
        });
        var first = RectTransform.Create("First", column);
        first.SizeDelta = new Vector2(50f, 100f);
        var second = RectTransform.Create("Second", column);
        second.SizeDelta = new Vector2(50f, 40f);
        UISystem.Refresh();

        // FitHeight replaces the height of 600 with 10 + 100 + 20 + 40 + 10 = 180; the width
        // stays.
        Assert.Equal(new Vector2(400f, 180f), column.Size);
        // The column is centred at (960, 540) and so spans x 760 to 1160 and y 450 to 630. Inside
        // the padding the first child hangs from 620 down to 520; the second starts 20 lower, at
        // 500, and ends at 460. ControlChildWidth stretches both from 50 to 380.
        Assert.Equal(new RectBounds(770f, 520f, 380f, 100f), first.WorldBounds);
        Assert.Equal(new RectBounds(770f, 460f, 380f, 40f), second.WorldBounds);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left()
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1920, 1080);
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var grid = RectTransform.Create("Grid", canvas.Transform);
        grid.SizeDelta = new Vector2(330f, 330f);
        grid.SceneObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100f, 100f);
            g.Spacing = new Vector2(10f, 10f);
        });
        var cells = Enumerable.Range(0, 4).Select(i => RectTransform.Create($"Cell {i}", grid)).ToArray();
        UISystem.Refresh();

        // The grid's top left corner is (795, 705). Three cells and two gaps take 320 of the 330
        // units, and a fourth cell would not fit, so cell 3 begins the second row, 110 below the
        // first.
        Assert.Equal(new Vector2(795f, 605f), cells[0].WorldBounds.Min);
        Assert.Equal(new Vector2(1015f, 605f), cells[2].WorldBounds.Min);
        Assert.Equal(new Vector2(795f, 495f), cells[3].WorldBounds.Min);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_within_its_edges()
    {
        using var ui = new UIFixture();
        var view = ui.Box("View", ui.Canvas(), 0, 0, 300, 300, recorder: false);
        view.SceneObject.AddComponent<Mask>();
        var content = RectTransform.Create("Content", view);
        // Anchors and pivot on the top edge make AnchoredPosition.Y the distance scrolled down
        // from the top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 900f);
        var scroll = view.SceneObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            // Without inertia the content stays where the drag left it, so the position can be
            // checked after the release.
            s.Inertia = false;
        });
        ui.Host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 0.001f);

        ui.Input.Press(0, new Vector2(150, 100));
        ui.Host.Step();
        ui.Input.Move(0, new Vector2(150, 400));
        ui.Host.Step();
        // Far more than the content can travel: 900 units of content in a view of 300 leave 600 to
        // scroll, and the position must stop there.
        ui.Input.Move(0, new Vector2(150, 2000));
        ui.Host.Step();
        ui.Input.Release(0);
        ui.Host.Step();

        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 0.001f);
        Assert.Equal(600f, content.AnchoredPosition.Y, 0.01f);
        // The normalized position is 1 at the top and 0 at the bottom, so 0.5 is half of the 600.
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 0.01f);
    }
}
