/*
 * Checks the order and timing in which the initialisation, main menu and game scenes start up.
 * Host registers small scenes, screens and vehicles, and a test either places the post-process
 * component by hand or loads the registered game scene that contains it. Watch then steps frame by
 * frame and notes when each fact first holds, so that the tests can compare those times. Where the
 * order matters, SlowLoads stretches the loads over several frames, since loads that finish
 * together would hide it.
 */
using _Project;
using _Project.Scripts.SceneLoadPostProcess;
using Orvanta.Utilities;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Timing;
using Roadhaven.Game.Tests.Vehicle.PlayerVehicle;
using Roadhaven.Game.Tests.VexaGUI.SceneLoading;

namespace Roadhaven.Game.Tests.SceneLoadPostProcess;

public sealed class StartupSequenceTests
{
    private const string Environment = "Showroom";
    private const string Map = "Town";
    private const string GameScene = "Game";

    /// <summary>The screen catalogue, the garage's vehicles, an environment, a map with a player vehicle spawner, and a game scene.</summary>
    private static TestHost Host() => new(o =>
    {
        o.LoadFirstScene = true;
        o.RegisterContent = () =>
        {
            CatalogueFixture.Register(0.2f);
            GarageFixture.RegisterCatalogue();
            Scenes.Register(Environment, -1, _ => new SceneObject("Showroom Floor"));
            Scenes.Register(Map, -1, _ => new SceneObject("Map Spawner").AddComponent<PlayerVehicleSpawner>(s => s.type = PlayerVehicleSpawner.SpawnType.ReadyForUse));
            Scenes.Register(GameScene, -1, _ =>
            {
                var start = new SceneObject("GameScenePostProcess");
                var map = start.AddComponent<SelectedMapLoader>();
                var menu = start.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = "Menu");
                // Both loaders are added first because this initialiser hands them over. The map
                // loader leads into the game, and the menu loader is the way back when no map
                // loads.
                start.AddComponent<GameScenePostProcess>(p =>
                {
                    p.mapLoader = map;
                    p.mainMenuLoader = menu;
                });
            });
        };
    });

    /// <summary>Loads and spawns take several frames, so every wait can be seen.</summary>
    private static void SlowLoads()
    {
        Scenes.LatencyFrames = 10;
        Assets.LatencyFrames = 10;
    }

    /// <summary>
    /// Keeps the order of the arguments, so comparisons against a viewport's Screens check the
    /// order of the screens as well as their presence.
    /// </summary>
    private static AssetRef<ObjectTemplate>[] Refs(params Type[] screens) => screens.Select(CatalogueFixture.Ref).ToArray();

    /// <summary>Steps until the condition holds, noting the game time at which each watched fact first became true.</summary>
    private static Dictionary<string, float> Watch(TestHost host, Func<bool> done, params (string Name, Func<bool> Holds)[] facts)
    {
        var firstSeen = new Dictionary<string, float>();
        // The cap of 2000 frames turns a stalled sequence into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 2000 && !done(); frame++)
        {
            host.Step();
            // Facts are checked after each step and keep their first time only. Two facts that
            // turn true in the same frame get the same time, so a strict "less than" in a test
            // demands separate frames. A fact that was not seen has no entry, and reading it
            // throws.
            foreach (var (name, holds) in facts)
                if (!firstSeen.ContainsKey(name) && holds()) firstSeen[name] = Time.SinceStart;
        }
        Assert.True(done(), "The sequence did not finish.");
        return firstSeen;
    }

    [Fact]
    public void The_main_menu_loads_its_environment_then_shows_the_vehicle_then_opens_its_viewport_a_second_later()
    {
        using var host = Host();
        SlowLoads();
        var start = new SceneObject("MainMenuScenePostProcess");
        var environment = start.AddComponent<BuildSceneLoaderComponent>(l =>
        {
            l.sceneName = Environment;
            l.loadMode = LoadMode.Additive;
        });
        var spawner = new SceneObject("Preview Spawner").AddComponent<PlayerVehicleSpawner>(s =>
        {
            s.type = PlayerVehicleSpawner.SpawnType.Preview;
            // With spawning on awake turned off, the vehicle appears only when the startup
            // sequence asks for it. Otherwise it could arrive before the environment and defeat
            // the order check.
            s.spawnOnAwake = false;
        });
        start.AddComponent<MainMenuScenePostProcess>(p =>
        {
            p.environmentLoader = environment;
            p.vehicleSpawner = spawner;
        });
        // No viewport is open at the start of this test, so the first one to appear is the menu's.
        var viewportOpened = () => ViewportManager.CurrentViewport is not null;

        var seen = Watch(host, () => viewportOpened() && ViewportManager.IsViewportLoaded(),
            ("environment", environment.IsLoaded), ("vehicle", () => spawner.IsSpawned), ("viewport", viewportOpened));

        Assert.True(seen["environment"] < seen["vehicle"]);
        Assert.True(seen["viewport"] - seen["vehicle"] >= 1f, $"The viewport opened {seen["viewport"] - seen["vehicle"]:F3} s after the vehicle.");
        // Together with the check above, this holds the delay between 1 and 1.1 seconds, leaving a
        // little room for whole frames.
        Assert.True(seen["viewport"] - seen["vehicle"] < 1.1f);
        Assert.Equal(Refs(typeof(CameraInputScreen), typeof(MainMenuScreen), typeof(SocialMediaMenu)), ViewportManager.CurrentViewport!.Screens);
        Assert.False(ViewportManager.CurrentViewport.KeepAcrossScenes);
        Assert.Equal("alpha preview", spawner.spawnedVehicle!.Name);

        // The menu keeps showing the selected vehicle.
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("bravo"));
        // A change of selection replaces the spawned object, so the check asks whether the current
        // one still exists before reading its name.
        Assert.True(host.RunUntil(() => spawner.spawnedVehicle.Exists() && spawner.spawnedVehicle!.Name == "bravo preview", 2f));
    }

    [Fact]
    public void The_game_scene_loads_the_chosen_map_then_opens_the_in_game_viewport_a_second_after_the_vehicle_registered()
    {
        using var host = Host();
        SlowLoads();
        // Chosen before the scene loads, because the scene's SelectedMapLoader needs the selection
        // once it starts.
        MapSelectionManager.SelectedMap = new SceneRef(Map);
        // Looks for the in-game screen instead of any viewport, because the loading viewport is
        // current first and would end the wait too early.
        var viewportOpened = () => ViewportManager.CurrentViewport?.Screens.Contains(CatalogueFixture.Ref(typeof(InGameScreen))) == true;
        SceneLoadManager.LoadScene(new BuildSceneLoader(GameScene, LoadMode.Single));

        var seen = Watch(host, () => viewportOpened() && ViewportManager.IsViewportLoaded(),
            ("map", () => Scenes.GetSceneByName(Map) is not null), ("vehicle", PlayerVehicleManager.HasAnyPlayerVehicle), ("viewport", viewportOpened));

        // The player vehicle comes from the spawner inside the map scene, so it cannot register
        // before the map is there.
        Assert.True(seen["map"] < seen["vehicle"]);
        Assert.True(seen["viewport"] - seen["vehicle"] >= 1f, $"The viewport opened {seen["viewport"] - seen["vehicle"]:F3} s after the vehicle.");
        Assert.Equal(Refs(typeof(CameraInputScreen), typeof(InGameScreen), typeof(VehicleInputScreen)), ViewportManager.CurrentViewport!.Screens);
        Assert.False(ViewportManager.IsScreenLoaded<LoadingScreen>());
        // The map is loaded beside the game scene, which must remain the active one.
        Assert.Equal(GameScene, Scenes.ActiveScene.Name);
        // The loading viewport it replaced went into the back history.
        Assert.True(ViewportManager.LoadPreviousViewport());
    }

    /// <summary>
    /// Covers the two ways to end up without a map: null leaves the selection unset, and "Nowhere"
    /// names a scene that Host does not register.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Nowhere")]
    public void A_game_scene_whose_map_does_not_load_goes_back_to_the_main_menu_with_a_log_line(string? chosenMap)
    {
        using var host = Host();
        if (chosenMap is not null) MapSelectionManager.SelectedMap = new SceneRef(chosenMap);
        SceneLoadManager.LoadScene(new BuildSceneLoader(GameScene, LoadMode.Single));

        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == "Menu", 10f));
        Assert.True(host.Logged("The map did not load; going back to the main menu.", LogLevel.Error));
        Assert.Null(Scenes.GetSceneByName(GameScene));
        // The menu opens its own viewport; until then the loading screen stays up.
        Assert.True(ViewportManager.IsScreenLoaded<LoadingScreen>());
        // The in-game viewport normally follows a second after the vehicle, so three more seconds
        // would reveal one that was still on its way after the fallback.
        host.Step(3f);
        Assert.False(ViewportManager.IsScreenLoaded<InGameScreen>());
    }

    [Fact]
    public void The_initialisation_scene_hands_its_next_scene_to_the_loading_screen()
    {
        using var host = Host();
        var start = new SceneObject("InitializationScenePostProcess");
        var next = start.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = "Menu");
        start.AddComponent<InitializationScenePostProcess>(p => p.nextSceneLoader = next);

        host.Step();
        // One frame is enough for the loading viewport to open with the loading screen alone. The
        // change to the menu scene follows behind it.
        Assert.True(ViewportManager.CurrentViewport!.Screens.SequenceEqual(Refs(typeof(LoadingScreen))));
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == "Menu", 3f));
    }
}
