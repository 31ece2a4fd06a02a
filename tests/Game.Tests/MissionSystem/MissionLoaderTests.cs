/*
 * Covers loading, restarting and unloading mission scenes, above all when one request arrives
 * while another is still running. Mission.GetLoader hands out the one loader for a mission, and
 * the tests call it in awkward orders, let the host settle, then compare the loader's state with
 * the scenes that are really loaded. Later tests reach the loader through the static
 * MissionSelectManager, by way of the selected mission loader and the exit and restart buttons.
 * The constructor registers two scenes, and the first counts how often it is built.
 */
using Orvanta.MissionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.MissionSystem;

public sealed class MissionLoaderTests : IDisposable
{
    /// <summary>
    /// Builds of Race A in this test. It tells a real reload from one that left the old scene in
    /// place, which the loaded state alone cannot show.
    /// </summary>
    private int _builds;

    private readonly TestHost _host;

    public MissionLoaderTests() => _host = new TestHost(o => o.RegisterContent = () =>
    {
        Scenes.Register("Race A", -1, _ =>
        {
            _builds++;
            new SceneObject("Race A Objects");
        });
        Scenes.Register("Race B", -1, _ => new SceneObject("Race B Objects"));
    });

    public void Dispose() => _host.Dispose();

    private static Mission RaceA { get; } = new("Race A", new SceneRef("Race A"), "race-a");

    /// <summary>
    /// Counts by name, so a scene loaded twice shows up as 2 where a plain lookup would hide it.
    /// </summary>
    private static int Copies(string scene) => Scenes.LoadedScenes.Count(s => s.Name == scene);

    /// <summary>
    /// Enough frames for the loads and unloads in these tests to finish, including a load that
    /// waits for an unload.
    /// </summary>
    private void Settle() => _host.Step(6);

    [Fact]
    public void Every_caller_gets_the_same_loader_and_a_load_twice_while_loading_loads_once()
    {
        var mission = new Mission("Race A", new SceneRef("Race A"), "race-a");
        var loader = mission.GetLoader();
        Assert.Same(loader, mission.GetLoader());
        var loaded = 0;
        loader.OnLoaded += () => loaded++;

        loader.Load();
        loader.Load();
        Assert.True(loader.IsLoading());
        Settle();
        // Loading again once loaded must do nothing either: no second event and no second copy.
        loader.Load();
        Settle();

        Assert.True(loader.IsLoaded);
        Assert.Equal(1, loaded);
        Assert.Equal(1, Copies("Race A"));
        Assert.NotNull(SceneObject.Find("Race A Objects"));
    }

    [Fact]
    public void A_restart_while_loading_ends_with_the_mission_loaded_once()
    {
        var loader = new Mission("Race A", new SceneRef("Race A"), "race-a").GetLoader();
        loader.Load();

        loader.Reload();
        Settle();

        Assert.True(loader.IsLoaded);
        Assert.Equal(1, Copies("Race A"));
        // The scene was still on its way, so the restart has nothing old to replace and one build
        // is enough.
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void A_load_while_unloading_waits_for_the_unload_and_its_event()
    {
        var loader = new Mission("Race A", new SceneRef("Race A"), "race-a").GetLoader();
        var order = new List<string>();
        loader.OnLoaded += () => order.Add("loaded");
        loader.OnUnloaded += () => order.Add("unloaded");
        loader.Load();
        Settle();

        loader.Unload();
        // Asked for while the unload runs, so the loader must remember the request. Dropping it
        // would leave the mission unloaded.
        loader.Load();
        Assert.True(loader.IsUnloading());
        Settle();

        // The unload event has to come before the second load event, or listeners would clean up
        // the new scene's state instead of the old one's.
        Assert.Equal(["loaded", "unloaded", "loaded"], order);
        Assert.True(loader.IsLoaded);
        Assert.Equal(2, _builds);
        Assert.Equal(1, Copies("Race A"));
    }

    [Fact]
    public void An_unload_while_loading_ends_unloaded()
    {
        var loader = new Mission("Race A", new SceneRef("Race A"), "race-a").GetLoader();
        loader.Load();
        // The last request wins: the load must not leave its scene behind when it completes.
        loader.Unload();
        Settle();

        Assert.False(loader.IsLoaded);
        Assert.Equal(0, Copies("Race A"));
    }

    [Fact]
    public void A_mission_scene_that_is_not_in_the_game_is_logged_and_never_reported_loaded()
    {
        var loader = new Mission("Lost Race", new SceneRef("No Such Scene"), "lost-race").GetLoader();
        var loaded = 0;
        loader.OnLoaded += () => loaded++;

        loader.Load();
        Settle();

        Assert.False(loader.IsLoaded);
        // A failed load must also leave the loading state, or whoever waits on it would wait for
        // ever.
        Assert.False(loader.IsLoading());
        Assert.Equal(0, loaded);
        Assert.True(_host.Logged("'Lost Race' names the scene 'No Such Scene'", LogLevel.Error));
    }

    [Fact]
    public void Choosing_a_second_mission_unloads_the_first()
    {
        var first = new Mission("Race A", new SceneRef("Race A"), "race-a");
        var second = new Mission("Race B", new SceneRef("Race B"), "race-b");
        // Selected before the loader object exists, so the loader has to pick up a choice already
        // made as well as later changes.
        MissionSelectManager.Select(first);
        new SceneObject("Selected Mission").AddComponent<SelectedMissionLoader>();
        Settle();
        Assert.True(first.GetLoader().IsLoaded);

        MissionSelectManager.Select(second);
        Settle();

        Assert.False(first.GetLoader().IsLoaded);
        Assert.Equal(0, Copies("Race A"));
        Assert.True(second.GetLoader().IsLoaded);
    }

    [Fact]
    public void The_exit_and_restart_buttons_act_on_the_selection_and_do_nothing_without_one()
    {
        var exit = new SceneObject("Exit").AddComponent<Button>();
        exit.SceneObject.AddComponent<UIMissionExitButton>();
        var restart = new SceneObject("Restart").AddComponent<Button>();
        restart.SceneObject.AddComponent<UIMissionRestartButton>();
        // With nothing selected the presses must be quiet, so the error log is checked as well.
        exit.Press();
        restart.Press();
        Settle();
        Assert.DoesNotContain(_host.Logs, l => l.Level == LogLevel.Error);

        var mission = new Mission("Race A", new SceneRef("Race A"), "race-a");
        MissionSelectManager.Select(mission);
        mission.GetLoader().Load();
        Settle();
        restart.Press();
        Settle();
        Assert.True(mission.GetLoader().IsLoaded);
        // One build from the first load and one from the restart, so the mission really was
        // rebuilt.
        Assert.Equal(2, _builds);

        exit.Press();
        Settle();
        Assert.False(mission.GetLoader().IsLoaded);
        // Leaving also clears the selection, so a later restart press has nothing to act on.
        Assert.False(MissionSelectManager.HasSelection);
    }

    [Fact]
    public void A_single_scene_load_that_takes_the_mission_away_reports_it_unloaded()
    {
        var loader = new Mission("Race A", new SceneRef("Race A"), "race-a").GetLoader();
        loader.Load();
        Settle();
        var unloaded = 0;
        loader.OnUnloaded += () => unloaded++;

        // This load replaces the loaded scenes without going through the mission loader, which has
        // to notice the loss itself.
        Scenes.LoadAsync("Race B");
        Settle();

        Assert.False(loader.IsLoaded);
        Assert.Equal(1, unloaded);
        // Shows that the loader does not still believe its scene is there, which would make it
        // ignore this request.
        loader.Load();
        Settle();
        Assert.True(loader.IsLoaded);
    }
}
