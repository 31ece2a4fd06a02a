using System.Collections;
using Orvanta.Monetization.AdMob;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Engine;

namespace Roadhaven.Content.Flow;

/// <summary>
/// The start-up object of the initialisation scene: on its first frame it hands itself to the scene load manager, and
/// once the loading screen covers the game it lets the ad back end start (at least a moment, at most a few seconds)
/// before loading the main menu.
/// </summary>
public sealed class InitializationStart : Behaviour, ISceneLoader
{
    public SceneLoaderComponent? mainMenuLoader;
    public float minimumSeconds = 1.5f;
    public float maximumSeconds = 3f;

    public SceneState State => mainMenuLoader?.State ?? SceneState.NotLoaded;

    protected override void OnFirstFrame() => SceneLoadManager.LoadScene(this);

    public void LoadScene() => StartRoutine(LoadWhenReady());

    public void UnloadScene() => mainMenuLoader?.UnloadScene();

    private IEnumerator LoadWhenReady()
    {
        var start = Time.UnscaledSinceStart;
        yield return Wait.Until(() =>
        {
            var elapsed = Time.UnscaledSinceStart - start;
            return elapsed >= minimumSeconds && (AdmobManager.IsInitialized || elapsed >= maximumSeconds);
        });
        mainMenuLoader?.LoadScene();
    }
}
