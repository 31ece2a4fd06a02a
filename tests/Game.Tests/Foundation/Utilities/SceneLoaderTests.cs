/*
 * Checks scene loading through the component, which acts at chosen lifecycle moments, and through
 * the plain loader classes that are called directly. Each test creates its own host, which
 * registers the scenes, and then steps frames, because loads and unloads finish in a later frame
 * than the one that asks for them. Results are read from the loader's State, from its events and
 * from the engine's list of loaded scenes. Most of the cases guard against repeated, interrupted
 * or impossible requests.
 */
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Method = Orvanta.Utilities.SceneLoaderComponent.Method;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class SceneLoaderTests
{
    /// <summary>
    /// A scene name has to be registered here before a loader can find it; the unknown-scene test
    /// relies on Nowhere being absent.
    /// </summary>
    private static TestHost NewHost() => new(o => o.RegisterContent = () =>
    {
        Scenes.Register("Map", 3, _ => new SceneObject("MapRoot"));
        Scenes.Register("Other", 4, _ => new SceneObject("OtherRoot"));
    });

    /// <summary>
    /// Counts copies instead of asking whether one exists, so a duplicate additive load would show
    /// up as 2.
    /// </summary>
    private static int LoadedCount(string name) => Scenes.LoadedScenes.Count(s => s.Name == name);

    /// <summary>
    /// The active flag is set before the component is added. On an active holder the component
    /// wakes inside AddComponent, after the callback has filled its fields; on an inactive one it
    /// waits until the test activates the holder.
    /// </summary>
    private static BuildSceneLoaderComponent AddLoader(Method load, Method unload, bool active = true)
    {
        var holder = new SceneObject("Loader");
        holder.SetActive(active);
        return holder.AddComponent<BuildSceneLoaderComponent>(c =>
        {
            c.sceneName = "Map";
            c.loadMode = LoadMode.Additive;
            c.loadMethod = load;
            c.unloadMethod = unload;
        });
    }

    /// <summary>
    /// Waking happens once, so after disable and enable an OnWake loader stays unloaded while an
    /// OnEnable loader loads again. When loading and unloading are both set to OnWake, the scene
    /// ends up loaded. An unload with nothing loaded leaves the state at NotLoaded.
    /// </summary>
    [Theory]
    [InlineData(Method.OnWake, Method.OnDestroy, "activate", SceneState.Loaded, 1)]
    [InlineData(Method.OnWake, Method.OnWake, "activate", SceneState.Loaded, 1)]
    [InlineData(Method.OnFirstFrame, Method.Manual, "activate", SceneState.Loaded, 1)]
    [InlineData(Method.OnEnable, Method.OnDisable, "activate,disable", SceneState.NotLoaded, 0)]
    [InlineData(Method.OnWake, Method.OnDisable, "activate,disable,enable", SceneState.NotLoaded, 0)]
    [InlineData(Method.OnEnable, Method.OnDisable, "activate,disable,enable", SceneState.Loaded, 1)]
    [InlineData(Method.Manual, Method.OnWake, "activate", SceneState.NotLoaded, 0)]
    public void Loader_components_act_at_their_moments(Method load, Method unload, string steps, SceneState state, int loadedCopies)
    {
        using var host = NewHost();
        var loader = AddLoader(load, unload, active: false);
        foreach (var step in steps.Split(','))
        {
            if (step == "activate") loader.SceneObject.SetActive(true);
            else loader.Enabled = step == "enable";
            // Five frames let the load or unload started by this step finish before the next step
            // begins.
            host.Step(5);
        }
        Assert.Equal(state, loader.State);
        Assert.Equal(loadedCopies, LoadedCount("Map"));
    }

    [Fact]
    public void A_first_frame_load_starts_only_on_the_first_frame()
    {
        using var host = NewHost();
        var loader = AddLoader(Method.OnFirstFrame, Method.Manual);
        Assert.Equal(SceneState.NotLoaded, loader.State);
        // One frame starts the load but does not complete it, hence Loading and not Loaded.
        host.Step();
        Assert.Equal(SceneState.Loading, loader.State);
    }

    [Fact]
    public void Loading_at_wake_and_unloading_at_destruction_round_trips()
    {
        using var host = NewHost();
        var loader = AddLoader(Method.OnWake, Method.OnDestroy);
        Assert.Equal(SceneState.Loading, loader.State);
        host.Step(3);
        Assert.Equal(1, LoadedCount("Map"));
        // Destroying the holder triggers the unload, and the frames that follow let it complete
        // although its component is gone.
        EngineObject.Destroy(loader.SceneObject);
        host.Step(3);
        Assert.Equal(0, LoadedCount("Map"));
    }

    [Fact]
    public void Two_loads_in_one_frame_start_one()
    {
        using var host = NewHost();
        var loader = new BuildSceneLoader("Map", LoadMode.Additive);
        var loads = 0;
        // Counts finished loads of Map from the engine's event, independently of what the loader
        // reports about itself.
        Scenes.Loaded += (scene, _) => loads += scene.Name == "Map" ? 1 : 0;
        loader.LoadScene();
        // This call arrives while the first load is running and the one below after it has
        // finished. Both must be ignored, or the additive mode would add another copy.
        loader.LoadScene();
        host.Step(3);
        loader.LoadScene();
        host.Step(3);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Loaded_is_reported_after_activation_and_before_the_event()
    {
        using var host = NewHost();
        var loader = new ReferenceSceneLoader(new SceneRef("Map"), LoadMode.Additive) { setActiveSceneOnLoad = true };
        var seen = (Loaded: false, Active: "", Scene: "");
        // The values are captured inside the callback, because the order is the point: when
        // OnLoaded is raised, IsLoaded must already be true and Map must already be the active
        // scene.
        loader.OnLoaded += scene => seen = (loader.IsLoaded(), Scenes.ActiveScene.Name, scene.Name);
        loader.LoadScene();
        Assert.False(loader.IsLoaded());
        Assert.Equal(SceneState.Loading, loader.State);
        host.Step(2);
        Assert.Equal((true, "Map", "Map"), seen);
    }

    [Fact]
    public void A_scene_gone_before_its_load_completes_is_logged_and_can_be_loaded_again()
    {
        using var host = NewHost();
        var loader = new BuildSceneLoader("Map", LoadMode.Additive);
        var replaceOnce = true;
        // Replaces Map with Other as soon as Map is loaded, so the loader no longer finds its
        // scene when it finishes. The flag limits this to the first load and lets the retry
        // succeed.
        Scenes.Loaded += (scene, _) =>
        {
            if (scene.Name != "Map" || !replaceOnce) return;
            replaceOnce = false;
            Scenes.Load("Other");
        };
        loader.LoadScene();
        host.Step(3);
        // The state has to fall back to NotLoaded; if it stayed at Loading, the retry below would
        // be ignored as a duplicate.
        Assert.Equal(SceneState.NotLoaded, loader.State);
        Assert.True(host.Logged("is not among the loaded scenes", LogLevel.Error));

        loader.LoadScene();
        host.Step(3);
        Assert.Equal(SceneState.Loaded, loader.State);
    }

    [Fact]
    public void A_second_unload_while_one_runs_does_nothing()
    {
        using var host = NewHost();
        var loader = new BuildSceneLoader("Map", LoadMode.Additive);
        var unloaded = new List<Scene>();
        loader.OnUnloaded += unloaded.Add;
        loader.LoadScene();
        host.Step(3);
        var map = Scenes.GetSceneByName("Map");
        loader.UnloadScene();
        // The state still reads Loaded while an unload is running, so it does not tell a caller
        // that one is under way.
        Assert.Equal(SceneState.Loaded, loader.State);
        loader.UnloadScene();
        host.Step(3);
        Assert.Equal(SceneState.NotLoaded, loader.State);
        // Comparing the whole list proves that the event came exactly once and carried the scene
        // that was fetched before the unload.
        Assert.Equal(new[] { map }, unloaded);
        Assert.False(unloaded[0].IsLoaded);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_loads()
    {
        using var host = NewHost();
        var loader = new BuildSceneLoader("Nowhere", LoadMode.Single);
        // An unregistered name does not throw: the loader logs an error and its state stays
        // NotLoaded.
        loader.LoadScene();
        host.Step(3);
        Assert.Equal(SceneState.NotLoaded, loader.State);
        Assert.True(host.Logged("The scene 'Nowhere' is not in the build", LogLevel.Error));
    }
}
