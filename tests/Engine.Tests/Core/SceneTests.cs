/*
 * Tests scene loading and unloading through a host whose content callback registers three scenes,
 * each building one root object with a Recorder labelled after the scene. Load and unload calls
 * only start an operation; the following step carries it out and marks it done, so the tests ask,
 * step and then look. Recorders write their lifecycle events to one static journal, which gives
 * the order across objects and scenes.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost _host;

    public SceneTests()
    {
        // The journal is static and outlives a host, so it is emptied before the new host can add
        // entries.
        Recorder.Journal.Clear();
        _host = new TestHost(o => o.RegisterContent = () =>
        {
            // The label is set in the callback of AddComponent so that it is in place by the time
            // the wake event is written.
            Scenes.Register("Menu", 0, _ => new SceneObject("MenuRoot").AddComponent<Recorder>(r => r.Label = "menu"));
            Scenes.Register("Town", 1, _ => new SceneObject("TownRoot").AddComponent<Recorder>(r => r.Label = "town"));
            Scenes.Register("Race", 2, _ => new SceneObject("RaceRoot").AddComponent<Recorder>(r => r.Label = "race"));
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_load_completes_on_a_later_frame_with_its_completion_handlers_in_order()
    {
        var order = new List<string>();
        var op = Scenes.LoadAsync("Menu");
        op.Completed += _ => order.Add("first");
        op.Completed += _ => order.Add("second");
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("MenuRoot"));

        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(new[] { "first", "second" }, order);
        Assert.Same(op.Scene, Scenes.ActiveScene);
        Assert.NotNull(SceneObject.Find("MenuRoot"));

        // The operation is already done, so the handler runs within the subscription itself,
        // without another step.
        op.Completed += _ => order.Add("late");
        Assert.Equal("late", order[^1]);
    }

    [Fact]
    public void A_single_load_disables_then_destroys_everything_outside_the_persistent_scene()
    {
        Scenes.LoadAsync("Menu");
        _host.Step();
        var kept = new SceneObject("Kept");
        kept.AddComponent<Recorder>(r => r.Label = "kept");
        EngineObject.KeepAcrossSceneLoads(kept);
        var loose = new SceneObject("Loose");
        loose.AddComponent<Recorder>(r => r.Label = "loose");
        // Lets the two new objects get their start-up events over, so that clearing the journal
        // leaves only what follows from the load.
        _host.Step();
        Recorder.Journal.Clear();

        Scenes.LoadAsync("Town");
        _host.Step();

        // Both old objects are disabled before either is destroyed, and the new scene wakes only
        // after that. Of the kept object just the frame event passes the filter; it shows the
        // object still running, ahead of the new scene's.
        Assert.Equal(new[] { "menu.disable", "loose.disable", "menu.destroy", "loose.destroy", "town.wake", "town.enable", "town.first", "kept.frame", "town.frame" },
            Recorder.Journal.Where(j => !j.StartsWith("kept.") || j == "kept.frame").Take(9));
        Assert.False(kept.IsDestroyed);
        Assert.Same(Scenes.PersistentScene, kept.Scene);
        Assert.Equal(new[] { "Town" }, Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Additive_loads_keep_what_is_loaded_and_can_have_their_own_physics_scene()
    {
        Scenes.LoadAsync("Menu");
        _host.Step();
        var town = Scenes.LoadAsync("Town", LoadMode.Additive, ownPhysicsScene: true);
        var race = Scenes.LoadAsync(2, LoadMode.Additive);
        _host.Step();

        Assert.Equal(new[] { "Menu", "Town", "Race" }, Scenes.LoadedScenes.Select(s => s.Name));
        // Additive loading leaves the active scene alone; here it changes only through
        // SetActiveScene.
        Assert.Equal("Menu", Scenes.ActiveScene.Name);
        Assert.True(town.Scene!.HasOwnPhysicsScene);
        Assert.False(race.Scene!.HasOwnPhysicsScene);
        Assert.True(Scenes.SetActiveScene(town.Scene));
        Assert.Same(town.Scene, Scenes.ActiveScene);
    }

    [Fact]
    public void Unloading_destroys_the_scenes_objects_on_a_later_frame()
    {
        Scenes.LoadAsync("Menu");
        _host.Step();
        var town = Scenes.LoadAsync("Town", LoadMode.Additive);
        _host.Step();
        var townRoot = SceneObject.Find("TownRoot")!;

        var unload = Scenes.UnloadAsync(town.Scene!);
        Assert.False(townRoot.IsDestroyed);
        _host.Step();
        Assert.True(unload.IsDone);
        Assert.True(townRoot.IsDestroyed);
        Assert.False(town.Scene!.IsLoaded);
        Assert.Contains("town.destroy", Recorder.Journal);
        Assert.Null(Scenes.GetSceneByName("Town"));
        Assert.NotNull(Scenes.GetSceneByName("Menu"));
    }

    [Fact]
    public void Higher_priority_loads_due_in_the_same_frame_complete_first()
    {
        var order = new List<string>();
        // Requested with the lower priority first, so request order alone would give town before
        // race.
        Scenes.LoadAsync("Town", LoadMode.Additive, priority: 0).Completed += _ => order.Add("town");
        Scenes.LoadAsync("Race", LoadMode.Additive, priority: 5).Completed += _ => order.Add("race");
        _host.Step();
        Assert.Equal(new[] { "race", "town" }, order);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_an_argument_error()
    {
        // Both are refused in the call itself. Assert.Throws wants the exact type, so a bad name
        // and a bad index stay distinct.
        Assert.Throws<ArgumentException>(() => Scenes.LoadAsync("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Scenes.LoadAsync(42));
    }
}
