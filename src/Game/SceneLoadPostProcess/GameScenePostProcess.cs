using System.Collections;
using Orvanta.Utilities;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace _Project.Scripts.SceneLoadPostProcess;

/// <summary>
/// The start-up object of the single-player game scene: it loads the map, waits for a player vehicle in it and a
/// second later opens the in-game viewport, which also clears the loading screen. A map that is not chosen or does
/// not load sends the player back to the main menu instead of leaving the loading screen up for ever.
/// </summary>
public sealed class GameScenePostProcess : Behaviour
{
    private const float ViewportDelaySeconds = 1f;

    /// <summary>The map to play, in the game scene a <see cref="SelectedMapLoader"/>; set by the scene builder.</summary>
    public SceneLoaderComponent mapLoader = null!;

    /// <summary>The scene to go back to when the map cannot be loaded; set by the scene builder.</summary>
    public SceneLoaderComponent? mainMenuLoader;

    protected override void OnFirstFrame() => StartRoutine(Run());

    private IEnumerator Run()
    {
        mapLoader.LoadScene();
        // A refused load never leaves NotLoaded, and a failed one falls back to it.
        yield return Wait.While(() => mapLoader.State == SceneState.Loading);
        if (!mapLoader.IsLoaded())
        {
            ReturnToMainMenu();
            yield break;
        }
        yield return Wait.Until(PlayerVehicleManager.HasAnyPlayerVehicle);
        yield return Wait.Seconds(ViewportDelaySeconds);
        ViewportManager.LoadViewport(Viewport.Create<CameraInputScreen, InGameScreen, VehicleInputScreen>(), true, null);
    }

    private void ReturnToMainMenu()
    {
        if (mainMenuLoader is null)
        {
            Log.Error("The map did not load and the game scene has no way back to the main menu.", this);
            return;
        }
        Log.Error("The map did not load; going back to the main menu.", this);
        SceneLoadManager.LoadScene(mainMenuLoader);
    }
}
