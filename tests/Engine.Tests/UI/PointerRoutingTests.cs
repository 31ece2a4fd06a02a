/*
 * Checks which object receives a pointer event when boxes overlap, nest, are masked or belong to a
 * group. Each test places boxes through UIFixture, drives pointers by id and reads the lines its
 * PointerRecorder components logged. Press, Move and Release only queue input; the following
 * Host.Step processes it, so putting two of them into one step can change the events. Boxes made
 * with recorder: false log nothing and leave the handling to other components or to a parent.
 */
using System.Numerics;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Both boxes cover (200, 200). A higher canvas order wins, and on equal orders the canvas
    /// created later does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Upper")]
    [InlineData(5, 0, "Lower")]
    [InlineData(0, 5, "Upper")]
    public void The_topmost_graphic_takes_the_click(int lowerOrder, int upperOrder, string winner)
    {
        using var ui = new UIFixture();
        ui.Box("Lower", ui.Canvas("First", lowerOrder), 100, 100, 200, 200);
        ui.Box("Upper", ui.Canvas("Second", upperOrder), 150, 150, 200, 200);

        ui.Click(0, new Vector2(200, 200));

        Assert.Equal([$"{winner} click"], ui.Events("click"));
    }

    [Fact]
    public void Later_siblings_draw_and_take_hits_above_earlier_ones()
    {
        using var ui = new UIFixture();
        var canvas = ui.Canvas();
        ui.Box("Back", canvas, 0, 0, 400, 400);
        ui.Box("Front", canvas, 100, 100, 100, 100);

        ui.Click(0, new Vector2(150, 150));
        // This point lies outside Front, which ends at 200, so Back gets the click.
        ui.Click(0, new Vector2(300, 300));

        Assert.Equal(["Front click", "Back click"], ui.Events("click"));
    }

    [Fact]
    public void A_child_without_a_handler_passes_the_event_to_its_parent()
    {
        using var ui = new UIFixture();
        var parent = ui.Box("Parent", ui.Canvas(), 0, 0, 100, 100);
        // The child lies outside its parent's own rectangle, so the parent can get this click only
        // by way of the child.
        ui.Box("Child", parent, 400, 400, 50, 50, recorder: false);

        ui.Click(0, new Vector2(420, 420));

        Assert.Equal(["Parent click"], ui.Events("click"));
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_object()
    {
        using var ui = new UIFixture();
        var canvas = ui.Canvas();
        ui.Box("A", canvas, 0, 0, 100, 100);
        ui.Box("B", canvas, 500, 0, 100, 100);
        // Set too high for a drag to begin, so the missing click is due to the release over B and
        // not to a drag.
        UISystem.DragThreshold = 10000f;

        ui.Input.Press(0, new Vector2(50, 50));
        ui.Host.Step();
        ui.Input.Move(0, new Vector2(550, 50));
        ui.Host.Step();
        ui.Input.Release(0);
        ui.Host.Step();

        Assert.Empty(ui.Events("click"));
        // The release is still reported to A, where the press began, although the pointer is over
        // B.
        Assert.Equal(["A up"], ui.Events("up"));
    }

    [Fact]
    public void Drag_and_release_stay_with_the_pressed_object()
    {
        using var ui = new UIFixture();
        var canvas = ui.Canvas();
        ui.Box("A", canvas, 0, 0, 100, 100);
        ui.Box("B", canvas, 500, 0, 100, 100);

        ui.Input.Press(0, new Vector2(50, 50));
        ui.Host.Step();
        // The first move passes the drag threshold and gives both begin drag and drag in one step;
        // the second gives drag alone.
        ui.Input.Move(0, new Vector2(300, 50));
        ui.Host.Step();
        ui.Input.Move(0, new Vector2(550, 50));
        ui.Host.Step();
        ui.Input.Release(0);
        ui.Host.Step();

        // The release is reported before the end of the drag. Enter and exit lines are left out,
        // as they follow the pointer and not the press.
        Assert.Equal(["A down", "A begin drag", "A drag", "A drag", "A up", "A end drag"],
            ui.Log.Where(l => !l.EndsWith("enter", StringComparison.Ordinal) && !l.EndsWith("exit", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both moves stay inside the item, which covers y from 100 to 200, so a lost click can only
    /// come from the list taking the drag. The threshold in force must lie between 5 and 25.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(25f, false)]
    public void A_drag_taken_by_a_parent_cancels_the_click_only_past_the_threshold(float move, bool clicked)
    {
        using var ui = new UIFixture();
        var list = ui.Box("List", ui.Canvas(), 0, 0, 600, 600, recorder: false);
        list.SceneObject.AddComponent<ScrollView>();
        var item = ui.Box("Item", list, 100, 100, 200, 100, recorder: false).SceneObject.AddComponent<Button>();
        var clicks = 0;
        item.OnClick.AddListener(() => clicks++);

        ui.Input.Press(0, new Vector2(150, 150));
        ui.Host.Step();
        ui.Input.Move(0, new Vector2(150, 150 + move));
        ui.Host.Step();
        ui.Input.Release(0);
        ui.Host.Step();

        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.False(item.IsPressed);
    }

    [Fact]
    public void A_group_that_lets_hits_through_hands_them_to_what_lies_below()
    {
        using var ui = new UIFixture();
        var canvas = ui.Canvas();
        ui.Box("Below", canvas, 0, 0, 300, 300);
        var above = ui.Box("Above", canvas, 0, 0, 300, 300);
        var group = above.SceneObject.AddComponent<CanvasGroup>();

        ui.Click(0, new Vector2(100, 100));
        // Above covers the same area and stays visible in the tree, but the hit test now passes
        // through it.
        group.BlocksRaycasts = false;
        ui.Click(0, new Vector2(100, 100));

        Assert.Equal(["Above click", "Below click"], ui.Events("click"));
    }

    [Fact]
    public void A_non_interactable_group_keeps_the_hit_but_its_button_does_nothing()
    {
        using var ui = new UIFixture();
        var canvas = ui.Canvas();
        ui.Box("Below", canvas, 0, 0, 300, 300);
        var panel = ui.Box("Panel", canvas, 0, 0, 300, 300, recorder: false);
        var group = panel.SceneObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        var button = panel.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Click(0, new Vector2(100, 100));
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());
        group.Interactable = true;
        ui.Click(0, new Vector2(100, 100));

        Assert.Equal(1, clicks);
        // Below logged nothing for either click: the panel took the first hit as well, even while
        // its button was disabled.
        Assert.Empty(ui.Events("click"));
    }

    [Fact]
    public void Several_pointers_press_and_click_independently()
    {
        using var ui = new UIFixture();
        var canvas = ui.Canvas();
        ui.Box("A", canvas, 0, 0, 100, 100);
        ui.Box("B", canvas, 500, 0, 100, 100);

        ui.Input.Press(0, new Vector2(50, 50));
        ui.Input.Press(1, new Vector2(550, 50));
        ui.Host.Step();
        ui.Input.Release(1);
        ui.Host.Step();
        // Removing a pressed pointer counts as its release, so A still gets its click. Afterwards
        // the pointer is forgotten and is over nothing.
        ui.Input.Remove(0);
        ui.Host.Step();

        Assert.Equal(["A down", "B down"], ui.Events("down"));
        Assert.Equal(["B click", "A click"], ui.Events("click"));
        Assert.False(UISystem.IsPointerOverInterfaceById(0));
    }

    [Fact]
    public void A_mask_clips_hits_of_its_children()
    {
        using var ui = new UIFixture();
        var viewport = ui.Box("Viewport", ui.Canvas(), 0, 0, 200, 200, recorder: false);
        viewport.SceneObject.AddComponent<Mask>();
        // The child covers x from 250 to 350, wholly outside the viewport's 200, so the mask has
        // to hide it from clicks and from RaycastAll alike.
        ui.Box("Inside", viewport, 250, 0, 100, 100);

        ui.Click(0, new Vector2(300, 50));

        Assert.Empty(ui.Events("click"));
        Assert.Empty(UISystem.RaycastAll(new Vector2(300, 50)));
    }

    [Fact]
    public void Entering_and_leaving_reach_every_object_under_the_pointer_once()
    {
        using var ui = new UIFixture();
        var parent = ui.Box("Parent", ui.Canvas(), 0, 0, 400, 400);
        ui.Box("Child", parent, 0, 0, 100, 100);

        ui.Input.Hover(0, new Vector2(300, 300));
        ui.Host.Step();
        // Moving onto the child does not leave the parent, because the parent counts as hovered
        // while one of its children is. Hence no exit is logged here.
        ui.Input.Move(0, new Vector2(50, 50));
        ui.Host.Step();
        ui.Input.Move(0, new Vector2(1000, 1000));
        ui.Host.Step();

        // The whole log is compared, so a repeated enter or an unexpected press would fail too. On
        // leaving, the child comes before its parent.
        Assert.Equal(["Parent enter", "Child enter", "Child exit", "Parent exit"], ui.Log);
    }
}
