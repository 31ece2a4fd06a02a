/*
 * Checks the round trip from the garage to a test drive and back, and what happens to the loading
 * screen when a scene opens no screen. GarageFlow supplies a host that already stands in the
 * garage, and the tests press buttons by name or load a scene directly. Shows counts a screen as
 * reached only once the loading screen is gone, so a drive stuck behind it fails.
 */
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.Road;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Flow;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class TestDriveTests
{
    private static Button Named(UIScreen screen, string name) =>
        screen.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    /// <summary>
    /// Searches anew on each call, so the values are those of the moment. Each
    /// DrivingScreenVisibility must have a CanvasGroup on the same object.
    /// </summary>
    private static CanvasGroup[] DrivingCanvases() =>
        EngineObject.FindAll<DrivingScreenVisibility>().Select(v => v.GetComponent<CanvasGroup>()!).ToArray();

    private static bool Shows<T>(TestHost host) where T : UIScreen =>
        host.RunUntil(() => ViewportManager.IsScreenLoaded<T>() && ViewportManager.IsViewportLoaded() && !ViewportManager.IsScreenLoaded<LoadingScreen>(), 20f);

    [Fact]
    public void The_test_drive_ends_on_the_proving_ground_and_esc_then_the_pause_menu_lead_back_to_the_garage()
    {
        using var garage = new GarageFlow();
        var host = garage.Host;
        ViewportManager.TryGetScreen<VehicleCustomizationMainScreen>(out var main);

        Named(main, "TEST DRIVE").Press();

        Assert.True(Shows<InGameScreen>(host), "The test drive stayed behind the loading screen.");
        Assert.Equal(GameScene.Name, Scenes.ActiveScene.Name);
        Assert.NotNull(Scenes.GetSceneByName(VehicleTestMap.SceneName));
        Assert.True(DrivableVehicleManager.Instance!.CurrentVehicle.Exists());
        Assert.True(host.Logged($"Scene {GameScene.Name} loaded."));
        // Assert.All passes on an empty list, so the canvases must first be shown to exist.
        Assert.NotEmpty(DrivingCanvases());
        Assert.All(DrivingCanvases(), g => Assert.Equal(1f, g.Alpha));

        host.Step(0.5f);
        BackKey.Press();
        Assert.True(Shows<PauseScreen>(host), "Esc did not open the pause menu.");
        // The pause menu covers the screen: the dashboard, key hints, coins and service panels are hidden under it.
        Assert.All(DrivingCanvases(), g => Assert.True(g.Alpha == 0f && !g.BlocksRaycasts && !g.Interactable));
        // Gives the pause menu half a second more before its Garage button is pressed.
        host.Step(0.5f);
        ViewportManager.TryGetScreen<PauseScreen>(out var pause);
        Named(pause, "Garage").Press();

        Assert.True(Shows<VehicleCustomizationMainScreen>(host), "The pause menu did not lead back to the garage.");
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_scene_that_opens_no_screen_of_its_own_has_the_loading_screen_taken_down_with_a_warning()
    {
        using var garage = new GarageFlow();
        var host = garage.Host;

        // Loads the map without the game scene, so nothing opens a screen that would end the
        // loading.
        SceneLoadManager.LoadScene(new SceneRef(VehicleTestMap.SceneName), LoadMode.Single, null);
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == VehicleTestMap.SceneName, 10f));
        // The loading screen must still be up after the scene is active; otherwise its later
        // disappearance would prove nothing about the time limit.
        Assert.True(ViewportManager.IsScreenLoaded<LoadingScreen>());

        // Waits for the loader's own limit plus five seconds of slack, so the test follows if the
        // limit is changed.
        Assert.True(host.RunUntil(() => !ViewportManager.IsScreenLoaded<LoadingScreen>(), SceneLoadManager.LoadingScreenLimitSeconds + 5f));
        Assert.True(host.Logged($"Scene {VehicleTestMap.SceneName} opened no screen of its own; the loading screen is taken down."));
    }
}
