/*
 * Pins down how ViewportManager loads, replaces, remembers and unloads screens. A load asks for
 * each screen's template, creates the screen once the template is there, and lets replaced screens
 * hide before they are destroyed, so tests step the host between a call and its result. Several
 * checks are made without a step on purpose, because they show what must happen inside the call.
 * Assets.UseCount reveals whether templates are given back, and the viewport's sorting start index
 * doubles as a marker for telling loads apart.
 */
using Orvanta.Optimizers;
using Orvanta.VexaGUI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.VexaGUI;

public sealed class ViewportManagerTests
{
    /// <summary>
    /// Names come in the order the screens were created, which can differ from their order in the
    /// viewport.
    /// </summary>
    private static string[] LoadedNames() => ViewportManager.LoadedScreenDatas.Select(d => d.instance.GetType().Name).ToArray();

    [Fact]
    public void Three_screens_load_in_order_and_report_loaded_once()
    {
        using var host = ScreenFixture.Host();
        var loaded = 0;
        ViewportManager.LoadViewport(Viewport.Create<ScreenA, ScreenB, ScreenC>(), false, () => loaded++);
        // The templates are not loaded yet, so the call returns before any screen is ready.
        Assert.False(ViewportManager.IsViewportLoaded());

        host.Step(5);

        // The callback reports the viewport as a whole: three screens, one call.
        Assert.Equal(1, loaded);
        Assert.True(ViewportManager.IsViewportLoaded());
        Assert.Equal(["ScreenA", "ScreenB", "ScreenC"], LoadedNames());
        Assert.All(ViewportManager.LoadedScreenDatas, d => Assert.True(d.instance.IsShowing));
    }

    [Fact]
    public void Already_loaded_templates_create_their_screens_inside_the_call()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA, ScreenB, ScreenC>(), false, null);
        host.Step(2);
        var loaded = 0;

        // The screens being replaced still hold the three templates, so nothing has to be waited
        // for. The callback and the new screens are checked without a step.
        ViewportManager.LoadViewport(Viewport.Create<ScreenA, ScreenB, ScreenC>(), true, () => loaded++);

        Assert.Equal(1, loaded);
        // Three names rather than six: the replaced screens leave the list during the call, even
        // though they are still hiding.
        Assert.Equal(["ScreenA", "ScreenB", "ScreenC"], LoadedNames());
    }

    [Fact]
    public void A_viewport_without_screens_is_loaded_at_once_and_never_reports_it()
    {
        using var host = ScreenFixture.Host();
        var loaded = 0;
        ViewportManager.LoadViewport(Viewport.Create(), false, () => loaded++);
        host.Step(3);
        // With no screen to wait for the viewport counts as loaded, but the callback is not run,
        // so a caller must not rely on it for an empty viewport.
        Assert.True(ViewportManager.IsViewportLoaded());
        Assert.Equal(0, loaded);
    }

    [Fact]
    public void The_history_keeps_the_twenty_newest_of_twenty_two_loads()
    {
        using var host = ScreenFixture.Host();
        // The start index i labels each load. The first has no predecessor to store, so 22 loads
        // push viewports 1 to 21, and the limit of 20 drops number 1.
        for (var i = 1; i <= 22; i++) ViewportManager.LoadViewport(Viewport.Create<ScreenA>(i), true, null);
        host.Step(2);

        var seen = new List<int>();
        while (ViewportManager.LoadPreviousViewport()) seen.Add(ViewportManager.CurrentViewport!.SortingOrderStartIndex);

        // Going back returns the newest first: 21, 20 and so on down to 2. Range(2, 20) covers 2
        // to 21.
        Assert.Equal(Enumerable.Range(2, 20).Reverse(), seen);
        // The call that returned false and ended the loop left the last restored viewport in
        // place.
        Assert.Equal(2, ViewportManager.CurrentViewport!.SortingOrderStartIndex);
    }

    [Fact]
    public void Loading_with_history_while_nothing_is_current_pushes_nothing()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA>(), true, null);
        // History was requested, but there was no current viewport to push, so there is nothing to
        // go back to.
        Assert.False(ViewportManager.LoadPreviousViewport());
    }

    [Fact]
    public void Sorting_orders_follow_the_index_when_loads_complete_out_of_order()
    {
        using var host = ScreenFixture.Host();
        // C's template stays loaded while its old screen hides, so the new C is created before A and B.
        ViewportManager.LoadViewport(Viewport.Create<ScreenC>(), false, null);
        host.Step(2);
        ViewportManager.LoadViewport(Viewport.Create<ScreenA, ScreenB, ScreenC>(5), false, null);
        Assert.Equal(["ScreenC"], LoadedNames());

        host.Step(3);

        Assert.Equal(["ScreenC", "ScreenA", "ScreenB"], LoadedNames());
        // Looked up by type name, because the list is in creation order. The sorting order is the
        // start index plus the place in the viewport: C was created first but stands third, so it
        // gets 5 + 2 = 7.
        var orders = ViewportManager.LoadedScreenDatas.ToDictionary(d => d.instance.GetType().Name, d => d.instance.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(5, orders["ScreenA"]);
        Assert.Equal(6, orders["ScreenB"]);
        Assert.Equal(7, orders["ScreenC"]);
    }

    [Fact]
    public void Old_screens_are_destroyed_and_released_only_after_their_hide_animation()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA>(), true, null);
        host.Step(2);
        // Kept here because the next load removes the screen from the list at once, while the
        // object lives on.
        var old = ViewportManager.LoadedScreenDatas[0].instance;

        ViewportManager.LoadViewport(Viewport.Create<ScreenB>(), true, null);
        Assert.DoesNotContain(ViewportManager.LoadedScreenDatas, d => d.instance == old);
        // Halfway through the hide the screen no longer counts as showing, but it still exists and
        // still holds its template.
        host.Step(ScreenFixture.HideSeconds * 0.5f);
        Assert.True(old.Exists());
        Assert.False(old.IsShowing);
        Assert.Equal(1, Assets.UseCount("ScreenA"));

        // Brings the total to one and a half times the hide duration, so the animation is over and
        // both object and template must be gone.
        host.Step(ScreenFixture.HideSeconds);

        Assert.False(old.Exists());
        Assert.Equal(0, Assets.UseCount("ScreenA"));
    }

    /// <summary>
    /// The second request arrives either while the template is still loading or after it has
    /// loaded; both paths must end up sharing one load.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_template_shared_by_two_screens_is_loaded_once_and_released_with_the_last(bool secondAsksWhileLoading)
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA>(), false, null);
        if (!secondAsksWhileLoading) host.Step(2);
        ViewportManager.LoadIndependentScreen<ScreenA>(null, 4, false);
        host.Step(2);
        var shared = ScreenFixture.Ref<ScreenA>().MakeDynamic()!;
        var screens = ViewportManager.LoadedScreenDatas.ToArray();

        Assert.Equal(2, screens.Length);
        Assert.Same(screens[0].template, screens[1].template);
        // Two counts are kept: the shared reference counts its screens, here 2, while the asset
        // itself is held once, however many screens use it.
        Assert.Equal(2, shared.UseCount);
        Assert.Equal(1, Assets.UseCount("ScreenA"));

        ViewportManager.UnloadScreen(screens[0].instance);
        host.Step(ScreenFixture.HideSeconds + 0.1f);
        Assert.False(screens[0].instance.Exists());
        // Unloading the first screen lowers the shared count from 2 to 1. The asset must stay
        // held, since the second screen still uses the template.
        Assert.Equal(1, shared.UseCount);
        Assert.True(shared.IsReferenceOf(screens[1].template));
        Assert.Equal(1, Assets.UseCount("ScreenA"));

        ViewportManager.UnloadScreen(screens[1].instance);
        host.Step(ScreenFixture.HideSeconds + 0.1f);
        Assert.False(screens[1].instance.Exists());
        // The last screen takes the shared count to 0, and that is what releases the asset.
        Assert.Equal(0, shared.UseCount);
        Assert.False(shared.IsLoaded);
        Assert.Equal(0, Assets.UseCount("ScreenA"));
    }

    [Fact]
    public void Unloading_a_screen_that_is_already_hidden_destroys_it_at_once()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA, ScreenB>(), false, null);
        host.Step(2);
        ViewportManager.TryGetScreen<ScreenB>(out var screen);
        // Hidden by hand without a step in between. UnloadScreen then has no hide of its own to
        // wait for, so the screen is destroyed and its template released inside the call.
        screen.Hide();

        ViewportManager.UnloadScreen(screen);

        Assert.False(screen.Exists());
        Assert.Equal(0, Assets.UseCount("ScreenB"));
        // Unloading also takes the screen out of the current viewport, which keeps just ScreenA.
        Assert.Equal([ScreenFixture.Ref<ScreenA>()], ViewportManager.CurrentViewport!.Screens);
    }

    [Fact]
    public void A_template_that_loads_after_another_viewport_was_loaded_is_discarded()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA, ScreenB>(), true, null);
        // Replaces the first viewport before its templates arrive, so they turn up for a viewport
        // that is no longer current.
        ViewportManager.LoadViewport(Viewport.Create<ScreenC>(), true, null);

        host.Step(3);

        Assert.Equal(["ScreenC"], LoadedNames());
        Assert.True(ViewportManager.IsViewportLoaded());
        // Inactive objects are included, so a screen that was created and merely left switched off
        // would be found too.
        Assert.Empty(EngineObject.FindAll<ScreenA>(includeInactive: true));
        // Late templates must be given back as well; a count above 0 would mean they stay in
        // memory with no screen using them.
        Assert.Equal(0, Assets.UseCount("ScreenA"));
        Assert.Equal(0, Assets.UseCount("ScreenB"));
    }

    [Fact]
    public void A_viewport_with_an_unlisted_screen_is_refused_before_anything_changes()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA>(), false, null);
        host.Step(2);
        var current = ViewportManager.CurrentViewport;
        var changes = 0;
        // Attached after the first load, so that the counter sees nothing but the refused one.
        ViewportManager.OnViewportChange += () => changes++;

        // ScreenB on its own would load; the one unlisted screen is enough to refuse the whole
        // viewport.
        ViewportManager.LoadViewport(Viewport.Create<ScreenB, UnlistedScreen>(), true, null);
        host.Step(2);

        Assert.Same(current, ViewportManager.CurrentViewport);
        Assert.Equal(["ScreenA"], LoadedNames());
        Assert.True(ViewportManager.LoadedScreenDatas[0].instance.IsShowing);
        Assert.Equal(0, changes);
        // The refused load asked for history, but must not have pushed the current viewport onto
        // it.
        Assert.False(ViewportManager.LoadPreviousViewport());
        Assert.Contains(host.Logs, l => l.Message.Contains(typeof(UnlistedScreen).FullName!) && l.Message.Contains("UIScreenSettings"));
    }

    [Fact]
    public void An_independent_screen_survives_screen_loads_and_its_back_button_closes_only_it()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA>(), true, null);
        ViewportManager.LoadViewport(Viewport.Create<ScreenB>(), true, null);
        // At this point the history holds A, B is current, and the overlay sits outside both with
        // sorting order 10.
        ViewportManager.LoadIndependentScreen<OverlayScreen>(null, 10, false);
        host.Step(3);
        ViewportManager.LoadScreen<ScreenC>(null);
        host.Step(3);
        Assert.True(ViewportManager.TryGetScreen<OverlayScreen>(out var overlay));
        Assert.True(ViewportManager.IsIndependentScreen(overlay));
        Assert.Equal(10, overlay.GetComponent<Canvas>()!.SortingOrder);
        var current = ViewportManager.CurrentViewport;
        // LoadScreen extends the current viewport with C; the independent overlay is not listed
        // among its screens.
        Assert.Equal([ScreenFixture.Ref<ScreenB>(), ScreenFixture.Ref<ScreenC>()], current!.Screens);

        overlay.GetComponentInChildren<Button>()!.Press();

        // The back button of an independent screen closes that screen alone. Viewport and history
        // stay as they were, so going back afterwards still reaches A.
        Assert.False(ViewportManager.IsScreenLoaded<OverlayScreen>());
        Assert.Same(current, ViewportManager.CurrentViewport);
        Assert.True(ViewportManager.LoadPreviousViewport());
        Assert.Equal([ScreenFixture.Ref<ScreenA>()], ViewportManager.CurrentViewport!.Screens);
    }

    [Fact]
    public void The_next_viewport_load_closes_an_independent_screen()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA>(), true, null);
        ViewportManager.LoadIndependentScreen<OverlayScreen>(null, 3, false);
        host.Step(3);
        ViewportManager.TryGetScreen<OverlayScreen>(out var overlay);

        // A full viewport load also clears independent screens, whereas the LoadScreen call in the
        // test above leaves them open.
        ViewportManager.LoadViewport(Viewport.Create<ScreenB>(), true, null);
        host.Step(ScreenFixture.HideSeconds + 0.1f);

        Assert.False(overlay.Exists());
        Assert.False(ViewportManager.IsScreenLoaded<OverlayScreen>());
    }

    [Fact]
    public void A_back_press_with_an_empty_history_leaves_the_button_usable()
    {
        using var host = ScreenFixture.Host();
        // Loaded through LoadScreen, so the overlay belongs to the viewport. Its back button then
        // has to go back in the history, which is empty.
        ViewportManager.LoadScreen<OverlayScreen>(null);
        host.Step(3);
        ViewportManager.TryGetScreen<OverlayScreen>(out var overlay);
        Assert.False(ViewportManager.IsIndependentScreen(overlay));
        var button = overlay.GetComponentInChildren<Button>()!;

        button.Press();

        // A press that leads nowhere must not leave the button disabled, or the player could not
        // use it again.
        Assert.True(button.Interactable);
        Assert.True(ViewportManager.IsScreenLoaded<OverlayScreen>());
    }

    [Fact]
    public void Clearing_hides_every_screen_and_leaves_no_viewport()
    {
        using var host = ScreenFixture.Host();
        ViewportManager.LoadViewport(Viewport.Create<ScreenA, ScreenB>(), false, null);
        host.Step(2);
        var changes = 0;
        ViewportManager.OnViewportChange += () => changes++;

        ViewportManager.ClearViewport();

        Assert.Null(ViewportManager.CurrentViewport);
        Assert.Empty(ViewportManager.LoadedScreenDatas);
        // Clearing raises one change for the whole viewport, not one for each of its two screens.
        Assert.Equal(1, changes);
    }
}
