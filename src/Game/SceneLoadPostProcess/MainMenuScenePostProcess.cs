using System.Collections;
using Orvanta.Utilities;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.VexaGUI;

/// <summary>
/// The start-up object of the main menu: it loads the menu's environment, shows the selected vehicle in it and only
/// then, a second later, opens the main-menu viewport, which also clears the loading screen.
/// </summary>
public sealed class MainMenuScenePostProcess : Behaviour
{
    private const float ViewportDelaySeconds = 1f;

    /// <summary>The menu's environment scene; set by the scene builder.</summary>
    public SceneLoaderComponent environmentLoader = null!;

    /// <summary>The spawner that shows the selected vehicle; set by the scene builder.</summary>
    public PlayerVehicleSpawner vehicleSpawner = null!;

    protected override void OnFirstFrame() => StartRoutine(Run());

    private IEnumerator Run()
    {
        environmentLoader.LoadScene();
        yield return Wait.Until(environmentLoader.IsLoaded);
        vehicleSpawner.SpawnVehicle();
        vehicleSpawner.ListenVehicleChange();
        yield return Wait.Until(() => vehicleSpawner.IsSpawned);
        yield return Wait.Seconds(ViewportDelaySeconds);
        ViewportManager.LoadViewport(Viewport.Create<CameraInputScreen, MainMenuScreen, SocialMediaMenu>(), true, null);
    }
}
