using System.Collections;
using Orvanta.Monetization.AdMob;
using Orvanta.Utilities;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>
/// The initialisation scene's loader of the main menu: asked to load once the loading screen covers the game, it
/// lets the ad back end finish starting (at most a few seconds) before it loads, so the menu's banner can load at once.
/// </summary>
public sealed class AdReadySceneLoader : BuildSceneLoaderComponent
{
    public float maximumSeconds = 3f;

    public override void LoadScene() => StartRoutine(LoadWhenReady());

    private IEnumerator LoadWhenReady()
    {
        var start = Time.UnscaledSinceStart;
        yield return Wait.Until(() =>
        {
            return AdmobManager.IsInitialized || Time.UnscaledSinceStart - start >= maximumSeconds;
        });
        base.LoadScene();
    }
}
