using System.Collections;
using Orvanta.Monetization.AdMob;
using Orvanta.Utilities;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>
/// The initialisation scene's loader of the main menu: asked to load once the loading screen covers the game, it
/// lets the ad back end start (at least a moment, at most a few seconds) before it loads.
/// </summary>
public sealed class AdReadySceneLoader : BuildSceneLoaderComponent
{
    public float minimumSeconds = 1.5f;
    public float maximumSeconds = 3f;

    public override void LoadScene() => StartRoutine(LoadWhenReady());

    private IEnumerator LoadWhenReady()
    {
        var start = Time.UnscaledSinceStart;
        yield return Wait.Until(() =>
        {
            var elapsed = Time.UnscaledSinceStart - start;
            return elapsed >= minimumSeconds && (AdmobManager.IsInitialized || elapsed >= maximumSeconds);
        });
        base.LoadScene();
    }
}
