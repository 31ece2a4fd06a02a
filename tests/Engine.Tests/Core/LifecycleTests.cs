/*
 * Pins down which lifecycle calls behaviours get, and in what order, as objects are created,
 * activated, toggled, destroyed or ended with the run; lookups and hook detection are checked too.
 * Recorder components write "label.call" entries into one static journal, and the tests act, step
 * the host and compare the journal with the expected sequence. Some tests clear the journal midway
 * so that only the calls after the set-up are compared.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// The journal is static and outlives the test instance, so entries from an earlier test,
    /// including those written while its host was disposed, would otherwise be compared here.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => _host.Dispose();

    private static List<string> Journal => Recorder.Journal;

    [Fact]
    public void AddComponent_on_an_active_object_wakes_and_enables_before_returning_then_first_frame_comes_next_frame()
    {
        var obj = new SceneObject("A");
        // The callback runs before the wake call; a label set after AddComponent returns would
        // leave "?.wake" in the journal.
        obj.AddComponent<Recorder>(r => r.Label = "a");
        Assert.Equal(new[] { "a.wake", "a.enable" }, Journal);

        _host.Step();
        Assert.Equal(new[] { "a.wake", "a.enable", "a.first", "a.frame" }, Journal);
    }

    [Fact]
    public void A_template_builds_its_tree_first_then_wakes_in_run_order_then_enables()
    {
        var template = new ObjectTemplate("Car", root =>
        {
            // Components are added in the reverse of their run order, with the earliest on a
            // child, so neither adding order nor depth can produce the expected sequence by
            // chance.
            root.AddComponent<LateRecorder>(r => r.Label = "late");
            root.AddComponent<Recorder>(r => r.Label = "plain");
            var child = new SceneObject("Child", root.Transform);
            child.AddComponent<EarlyRecorder>(r => r.Label = "early");
            // Runs inside the builder: three components exist by now, yet none may have woken.
            Assert.Empty(Journal);
        });

        var instance = EngineObject.Instantiate(template);

        Assert.Equal("Car", instance.Name);
        // The last wake comes before the first enable, so an enable hook can count on the whole
        // tree being awake.
        Assert.Equal(new[] { "early.wake", "plain.wake", "late.wake", "early.enable", "plain.enable", "late.enable" }, Journal);
        Journal.Clear();
        _host.Step();
        Assert.Equal(new[] { "early.first", "plain.first", "late.first", "early.frame", "plain.frame", "late.frame" }, Journal);
    }

    [Fact]
    public void State_set_between_wake_and_first_frame_is_seen_by_the_first_frame()
    {
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<Recorder>(r => r.Label = "a");
        recorder.Label = "renamed";
        _host.Step();
        Assert.Contains("renamed.first", Journal);
    }

    [Fact]
    public void Components_of_an_inactive_parent_wake_only_when_it_becomes_active()
    {
        var parent = new SceneObject("Parent");
        // Deactivated before the child is attached, so the recorder is added to an object that is
        // already inactive through its parent.
        parent.SetActive(false);
        var child = new SceneObject("Child", parent.Transform);
        child.AddComponent<Recorder>(r => r.Label = "c");
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(Journal);
        _host.Step();
        Assert.Empty(Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.wake", "c.enable" }, Journal);

        parent.SetActive(false);
        Assert.Equal("c.disable", Journal[^1]);
        parent.SetActive(true);
        // The second activation brings an enable but no wake, since a behaviour wakes once in its
        // life.
        Assert.Equal(new[] { "c.wake", "c.enable", "c.disable", "c.enable" }, Journal);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_is_not_enabled_and_gets_no_frames()
    {
        var obj = new SceneObject("A");
        // Enabled is cleared in the callback because by the time AddComponent returns the enable
        // call would already have been made.
        var recorder = obj.AddComponent<Recorder>(r => { r.Label = "a"; r.Enabled = false; });
        _host.Step(3);
        Assert.Equal(new[] { "a.wake" }, Journal);

        // Three frames have passed, but the first-frame call is still owed and comes in the step
        // after enabling, ahead of the normal frame call.
        recorder.Enabled = true;
        _host.Step();
        Assert.Equal(new[] { "a.wake", "a.enable", "a.first", "a.frame" }, Journal);
    }

    [Fact]
    public void First_frames_follow_the_order_of_enabling_and_one_toggled_off_and_on_keeps_its_place()
    {
        new SceneObject("Outer").AddComponent<Recorder>(r =>
        {
            r.Label = "outer";
            // Inner is created within outer's enable hook and finishes enabling before outer does,
            // which is why inner.first is expected ahead of outer.first.
            r.OnEnableAction = _ => new SceneObject("Inner").AddComponent<Recorder>(i => i.Label = "inner");
        });
        var toggled = new SceneObject("Toggled").AddComponent<Recorder>(r => r.Label = "toggled");
        new SceneObject("Last").AddComponent<Recorder>(r => r.Label = "last");
        // By now "last" is waiting as well. If toggling queued the behaviour anew, last.first
        // would come before toggled.first.
        toggled.Enabled = false;
        toggled.Enabled = true;

        _host.Step();

        Assert.Equal(new[] { "inner.first", "outer.first", "toggled.first", "last.first" }, Journal.Where(j => j.EndsWith(".first")));
    }

    [Fact]
    public void Destroying_a_child_and_then_its_parent_in_one_frame_ends_each_once()
    {
        var parent = new SceneObject("Parent");
        parent.AddComponent<Recorder>(r => r.Label = "parent");
        var child = new SceneObject("Child", parent.Transform);
        child.AddComponent<Recorder>(r => r.Label = "child");
        _host.Step();
        Journal.Clear();

        EngineObject.Destroy(child);
        EngineObject.Destroy(parent);
        _host.Step();

        // The child is destroyed both directly and through its parent but ends once. Both disables
        // come before either destroy.
        Assert.Equal(new[] { "child.disable", "parent.disable", "child.destroy", "parent.destroy" }, Journal.Where(j => !j.EndsWith(".frame")));
    }

    [Fact]
    public void Destroy_marks_at_once_and_removes_at_the_end_of_the_frame_with_disable_then_destroy()
    {
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<Recorder>(r => r.Label = "a");
        // Held as an interface, to show that Exists also sees the destroyed state through a type
        // that does not derive from Behaviour.
        IMarker marker = obj.AddComponent<Marked>();
        _host.Step();
        Journal.Clear();

        EngineObject.Destroy(obj);

        Assert.True(obj.IsDestroyed);
        // The variable still holds a reference, so a plain null comparison would not reveal the
        // destruction.
        Assert.False(recorder.Exists());
        Assert.False(marker.Exists());
        Assert.False(((object?)null).Exists());
        Assert.Empty(Journal);
        _host.Step();
        Assert.Equal(new[] { "a.disable", "a.destroy" }, Journal);
        Assert.Null(SceneObject.Find("A"));
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object_and_its_other_components()
    {
        var obj = new SceneObject("A");
        var first = obj.AddComponent<Recorder>(r => r.Label = "first");
        obj.AddComponent<Recorder>(r => r.Label = "second");
        EngineObject.Destroy(first);
        // The destroyed component is not yet removed, but lookups must already pass over it.
        Assert.Equal("second", obj.GetComponent<Recorder>()!.Label);
        _host.Step();
        // The first recorder was destroyed before the step, so it gets no first or frame call, and
        // its ending comes after the second one's frame.
        Assert.Equal(new[] { "first.wake", "first.enable", "second.wake", "second.enable", "second.first", "second.frame", "first.disable", "first.destroy" }, Journal);
        Assert.Single(obj.GetComponents<Recorder>());
    }

    [Fact]
    public void Timed_destroy_waits_for_its_delay_in_scaled_time()
    {
        var obj = new SceneObject("A");
        EngineObject.Destroy(obj, 0.5f);
        // 0.45 seconds falls short of the 0.5 delay; the next step brings the total to 0.55.
        // Staying clear of exactly 0.5 keeps float rounding out of the result.
        _host.Step(0.45f);
        Assert.False(obj.IsDestroyed);
        _host.Step(0.1f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Disabling_a_behaviour_during_the_frame_walk_does_not_skip_the_next_one()
    {
        var obj = new SceneObject("A");
        Recorder? second = null;
        obj.AddComponent<Recorder>(r => r.Label = "first");
        second = obj.AddComponent<Recorder>(r => r.Label = "second");
        var third = obj.AddComponent<Recorder>(r => r.Label = "third");
        _host.Step();
        Journal.Clear();

        // Switched off between two steps. The third recorder stands behind it in the list and must
        // still get its frame.
        second.Enabled = false;
        _host.Step();
        Assert.Equal(new[] { "first.frame", "third.frame" }, Journal.Where(j => j.EndsWith(".frame")));
    }

    [Fact]
    public void Lookups_follow_component_and_hierarchy_order_and_see_interfaces()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform);
        var b = new SceneObject("B", root.Transform);
        var aChild = new SceneObject("A1", a.Transform);
        var m1 = aChild.AddComponent<Marked>();
        var m2 = b.AddComponent<Marked>();
        var inactive = new SceneObject("C", root.Transform);
        inactive.AddComponent<Marked>();
        inactive.SetActive(false);

        // The order is depth first: m1 sits on a grandchild under A and comes before m2 on B, a
        // direct child. C is left out as inactive.
        Assert.Equal(new IMarker[] { m1, m2 }, root.GetComponentsInChildren<IMarker>());
        Assert.Equal(3, root.GetComponentsInChildren<IMarker>(includeInactive: true).Length);
        Assert.Same(m1, root.GetComponentInChildren<IMarker>());
        // Root carries no marker itself, and GetComponent does not search its children.
        Assert.Null(root.GetComponent<IMarker>());
        Assert.Same(root.Transform, aChild.GetComponentInParent<Transform>()!.Root);
        // The path starts below the transform it is called on, so Root's own name is not part of
        // it.
        Assert.Same(aChild.Transform, root.Transform.Find("A/A1"));
    }

    [Fact]
    public void Idle_behaviours_take_no_part_in_the_frame_lists()
    {
        var obj = new SceneObject("A");
        obj.AddComponent<Idle>();
        _host.Step();
        // Idle overrides no per-frame hook while Recorder overrides OnFrame, and the flag must
        // tell the two types apart.
        Assert.False(BehaviourHooks.For(typeof(Idle)).Frame);
        Assert.True(BehaviourHooks.For(typeof(Recorder)).Frame);
    }

    [Fact]
    public void A_template_whose_builder_throws_leaves_nothing_behind_and_spares_the_outer_builder()
    {
        var broken = new ObjectTemplate("Broken", root =>
        {
            // Added before the throw so that there is a half-built object to clean up; its label
            // must not appear in the journal.
            root.AddComponent<Recorder>(r => r.Label = "broken");
            throw new InvalidOperationException("bad template");
        });
        var outer = new ObjectTemplate("Outer", root =>
        {
            root.AddComponent<Recorder>(r => r.Label = "outer");
            // The exception passes through Instantiate and is caught here, inside the outer
            // builder. The outer recorder must still wait for its own builder to end, then wake
            // and enable as usual.
            Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(broken, root.Transform));
        });

        var instance = EngineObject.Instantiate(outer);

        Assert.Equal(new[] { "outer.wake", "outer.enable" }, Journal);
        // The broken object was to be built under this root, so cleaning up includes taking it out
        // of the parent's children.
        Assert.Empty(instance.Transform.Children);
    }

    [Fact]
    public void Ending_the_run_destroys_every_object_with_disable_then_destroy()
    {
        var kept = new SceneObject("Kept");
        kept.AddComponent<Recorder>(r => r.Label = "kept");
        // Keeping an object across scene loads does not spare it from the end of the run.
        EngineObject.KeepAcrossSceneLoads(kept);
        var plain = new SceneObject("Plain");
        plain.AddComponent<Recorder>(r => r.Label = "plain");
        Journal.Clear();

        _host.Dispose();

        Assert.False(kept.Exists());
        Assert.False(plain.Exists());
        // Plain goes before kept although kept was created first, and both are disabled before
        // either is destroyed. No frame was stepped, so these calls come even to behaviours that
        // had no first frame.
        Assert.Equal(new[] { "plain.disable", "kept.disable", "plain.destroy", "kept.destroy" }, Journal);
    }
}
