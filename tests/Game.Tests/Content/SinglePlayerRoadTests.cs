/*
 * Follows single player from the first scene to the road: the menu over the showroom, the choice
 * of mode and map, the quick start of a map, and the way back when no map was chosen. Host starts
 * at the initialization scene, Shows waits for a screen to arrive, and ButtonIn and Press act on
 * it as a player would. Screens, scenes, vehicles and cameras are then read from static managers,
 * so each check must come after the wait for its screen.
 */
using _Project;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Flow;
using Roadhaven.Content.Road;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class SinglePlayerRoadTests
{
    /// <summary>
    /// Begins before the main menu exists, so tests on this host first wait for MainMenuScreen.
    /// </summary>
    private static TestHost Host() => new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = GameFlowContent.InitializationScene;
    });

    /// <summary>
    /// Throws with the name of the screen, so a missing one is reported here and not as a null
    /// reference later.
    /// </summary>
    private static T Screen<T>() where T : UIScreen => ViewportManager.TryGetScreen<T>(out var screen) ? screen : throw new InvalidOperationException($"{typeof(T).Name} is not loaded.");

    /// <summary>
    /// The parent's name tells apart buttons that share a name on different cards. Single throws
    /// unless exactly one button matches.
    /// </summary>
    private static Button ButtonIn(UIScreen screen, string parent, string name) =>
        screen.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name && b.Transform.Parent!.Name == parent);

    /// <summary>
    /// A screen can be loaded while its viewport is still loading, so both are awaited for up to 10
    /// seconds. The extra second is stepped even after a timeout, and the result is returned for
    /// the caller to assert.
    /// </summary>
    private static bool Shows<T>(TestHost host) where T : UIScreen
    {
        var shown = host.RunUntil(() => ViewportManager.IsScreenLoaded<T>() && ViewportManager.IsViewportLoaded(), 10f);
        host.Step(1f);
        return shown;
    }

    /// <summary>
    /// The step after the press lets the game act on it before the test goes on.
    /// </summary>
    private static void Press(TestHost host, Button button)
    {
        button.Press();
        host.Step();
    }

    [Fact]
    public void The_main_menu_opens_over_the_showroom_with_the_selected_car_on_its_stage()
    {
        using var host = Host();
        Assert.True(Shows<MainMenuScreen>(host));

        Assert.NotNull(Scenes.GetSceneByName(Showroom.SceneName));
        Assert.True(ViewportManager.IsScreenLoaded<SocialMediaMenu>());
        Assert.True(ViewportManager.IsScreenLoaded<CameraInputScreen>());
        Assert.False(ViewportManager.IsScreenLoaded<LoadingScreen>());
        var spawner = EngineObject.FindFirst<PlayerVehicleSpawner>()!;
        Assert.Equal(PlayerVehicleSpawner.SpawnType.Preview, spawner.type);
        // The shown car is named after the selected vehicle's data, which ties the preview to the
        // player's choice.
        Assert.Equal(PlayerVehicleSettings.SelectedVehicle!.Data!.Name + " Preview", spawner.spawnedVehicle!.Name);
        // The car on show has its low beams on and its hazard lights blinking, without ever being a player vehicle.
        var lights = spawner.spawnedVehicle.GetComponentInChildren<VehicleLights>()!;
        Assert.All(lights.LowBeams, beam => Assert.True(beam.ActiveSelf));
        var blinks = new HashSet<bool>();
        // Ten samples 0.1 seconds apart cover one second. Left and right must agree in each
        // sample, and the set must end with both on and off in it; lights stuck in one state would
        // leave a count of 1.
        for (var i = 0; i < 10; i++)
        {
            host.Step(0.1f);
            Assert.Equal(lights.LeftIndicators[0].ActiveSelf, lights.RightIndicators[0].ActiveSelf);
            blinks.Add(lights.LeftIndicators[0].ActiveSelf);
        }
        Assert.Equal(2, blinks.Count);
        // The preview must stay out of the player vehicle list, or other code would take it for a
        // car being driven.
        Assert.Empty(PlayerVehicleManager.GetAllPlayerVehicles());
        Assert.Equal("Main Camera", Camera.Main!.Name);
        Assert.NotEmpty(Light.AllEnabled);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Play_leads_through_the_map_choice_to_the_chosen_map_with_the_selected_car_driven()
    {
        using var host = Host();
        Assert.True(Shows<MainMenuScreen>(host));
        Press(host, ButtonIn(Screen<MainMenuScreen>(), "Menu", "PLAY"));
        Assert.True(Shows<GameModeScreen>(host));
        Press(host, ButtonIn(Screen<GameModeScreen>(), "FREE ROAM", "DRIVE"));
        Assert.True(Shows<MapSelectionScreen>(host));
        var cards = Screen<MapSelectionScreen>().GetComponentsInChildren<MapSelectButton>(includeInactive: true);
        // Compares whole sequences, so the cards must match the playable maps in number and in
        // order.
        Assert.Equal(PlayableMaps.All.Select(m => m.SceneName), cards.Select(c => c.MapReference.Name));

        Press(host, ButtonIn(Screen<MapSelectionScreen>(), "PROVING GROUND", "Drive"));

        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<InGameScreen>() && ViewportManager.IsViewportLoaded(), 15f));
        Assert.Equal(new SceneRef(VehicleTestMap.SceneName), MapSelectionManager.SelectedMap);
        // The game scene is the active one and the map is loaded beside it, while the menu scene
        // has been unloaded.
        Assert.Equal(GameScene.Name, Scenes.ActiveScene.Name);
        Assert.NotNull(Scenes.GetSceneByName(VehicleTestMap.SceneName));
        Assert.Null(Scenes.GetSceneByName(GameFlowContent.MainMenuScene));
        Assert.True(ViewportManager.IsScreenLoaded<VehicleInputScreen>());
        Assert.False(ViewportManager.IsScreenLoaded<LoadingScreen>());
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        Assert.Equal(PlayerVehicleSettings.SelectedVehicle!.Data!.Key, car.GetComponent<PlayerVehicle>()!.vehicleType);
        // The HUD must point at the very car being driven, not merely at one of the same type.
        Assert.Same(car.GetComponent<PlayerVehicle>(), Orvanta.VexaGUI.Vehicle.VehicleHUDManager.ActiveVehicle);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(Roadhaven.Content.Town.TownMap.SceneName)]
    [InlineData(Roadhaven.Content.Countryside.CountrysideMap.SceneName)]
    public void A_map_without_a_driver_of_its_own_gets_the_selected_car_driven_with_its_camera(string map)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            // The quick start scene names the map itself, so no menu has to be pressed on the way.
            o.FirstScene = GameScene.QuickStartScene(map);
        });

        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<InGameScreen>() && ViewportManager.IsViewportLoaded(), 20f));
        Assert.NotNull(Scenes.GetSceneByName(map));
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        // Exactly one player vehicle may exist; a second would mean the car was spawned twice.
        Assert.Single(PlayerVehicleManager.GetAllPlayerVehicles());
        Assert.Same(car.GetComponent<PlayerVehicle>(), Orvanta.VexaGUI.Vehicle.VehicleHUDManager.ActiveVehicle);
        Assert.Equal("Player Camera", Camera.Main!.Name);
        // The key counts as held until it is cleared, so W is down for the whole two seconds and
        // the car has to pass 15 km/h in that time.
        InputSystem.Keyboard.SetKey(Key.W, true);
        host.Step(2f);
        InputSystem.Keyboard.SetKey(Key.W, false);
        Assert.True(car.GetComponent<PlayerVehicle>()!.SpeedKMH > 15f, "The car did not drive off.");
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_game_scene_with_no_map_chosen_goes_back_to_the_main_menu()
    {
        using var host = Host();
        Assert.True(Shows<MainMenuScreen>(host));
        var mainMenuLoads = 0;
        // Subscribed only after the first main menu has appeared, so the count starts at zero and
        // reaches 1 on the return. Without it the wait below could pass at once on the menu that
        // is still open.
        Scenes.Loaded += (scene, _) => mainMenuLoads += scene.Name == GameFlowContent.MainMenuScene ? 1 : 0;

        // Loads the game scene directly, skipping the map choice that normally comes before it.
        SceneLoadManager.LoadScene(new Orvanta.Utilities.BuildSceneLoader(GameScene.Name, LoadMode.Single));

        Assert.True(host.RunUntil(() => mainMenuLoads == 1 && ViewportManager.IsScreenLoaded<MainMenuScreen>() && !ViewportManager.IsScreenLoaded<LoadingScreen>(), 15f));
        // An error is expected here, so this test does not demand an error-free log as the others
        // do.
        Assert.True(host.Logged("The map did not load; going back to the main menu.", LogLevel.Error));
        Assert.Null(Scenes.GetSceneByName(GameScene.Name));
    }
}
