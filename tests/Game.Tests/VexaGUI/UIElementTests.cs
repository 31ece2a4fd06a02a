/*
 * Checks how a UIElement plays its show and hide animations and which events it raises on the way.
 * Element builds one with two real fades on a shared CanvasGroup, and the tests move time forward
 * with host.Step to land inside or beyond a fade. The step lengths therefore depend on the fade
 * duration set in Element and must change with it.
 */
using Orvanta.BrenloAnimation;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.VexaGUI;

public sealed class UIElementTests
{
    private static UIElement Element(bool showing, out CanvasGroup group)
    {
        var obj = RectTransform.Create("Element").SceneObject;
        // A lambda cannot capture an out parameter, so the animations below use this local
        // instead.
        var g = obj.AddComponent<CanvasGroup>();
        group = g;
        // Each fade lasts 0.2 s: a step of 0.3 s runs past its end, and one of 0.1 s stops
        // halfway.
        var show = obj.AddComponent<BrenloAnimator>(a => a.animations.animations = [new UIGroup_FadeAnimation { uiGroup = g, alpha = 1f, Duration = 0.2f }]);
        var hide = obj.AddComponent<BrenloAnimator>(a => a.animations.animations = [new UIGroup_FadeAnimation { uiGroup = g, alpha = 0f, Duration = 0.2f }]);
        return obj.AddComponent<UIElement>(e =>
        {
            // Set in the configuration callback, because the element plays this state as soon as
            // it wakes.
            e.isShowing = showing;
            e.show = show;
            e.hide = hide;
        });
    }

    [Fact]
    public void Showing_twice_restarts_nothing_and_an_interrupted_hide_never_completes()
    {
        using var host = new TestHost();
        var element = Element(true, out var group);
        var events = new List<string>();
        element.OnShowStart += () => events.Add("show start");
        element.OnShowComplete += () => events.Add("show complete");
        element.OnHideStart += () => events.Add("hide start");
        element.OnHideComplete += () => events.Add("hide complete");
        // Lets the show animation from waking finish. It had started before the handlers were
        // attached, so the list opens with "show complete" and has no start before it.
        host.Step(0.3f);

        // The element is already showing, so this call must add no event.
        element.Show();
        element.Hide();
        host.Step(0.1f);
        // Comes halfway through the hide and turns it back into a show, which is why "hide
        // complete" is missing from the expected list.
        element.Toggle();
        host.Step(0.3f);

        Assert.Equal(["show complete", "hide start", "show start", "show complete"], events);
        Assert.True(element.IsShowing);
        Assert.False(element.IsAnimating);
        Assert.Equal(1f, group.Alpha, 0.001f);
    }

    [Fact]
    public void An_element_plays_its_configured_state_when_it_wakes()
    {
        using var host = new TestHost();
        var element = Element(false, out var group);
        Assert.False(element.IsShowing);
        // An element configured as hidden still plays its hide animation on waking, which takes
        // the group to alpha 0.
        Assert.True(element.hide!.IsPlaying);

        host.Step(0.3f);

        Assert.Equal(0f, group.Alpha, 0.001f);
        Assert.False(element.IsAnimating);
    }
}
