/*
 * Loading checks that the name is registered, starts an asynchronous load and, on completion,
 * looks the scene up by name among the loaded ones. The base class holds the state, raises the
 * events and does the unloading.
 */
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.Utilities;

/// <summary>Loads a scene of the build by its name.</summary>
public sealed class BuildSceneLoader : SceneLoader
{
    public BuildSceneLoader(string sceneName, LoadMode loadMode)
    {
        SceneName = sceneName;
        LoadMode = loadMode;
    }

    public string SceneName { get; }

    public LoadMode LoadMode { get; }

    public override void LoadScene()
    {
        if (State != SceneState.NotLoaded) return;
        if (!Scenes.IsRegistered(SceneName))
        {
            Log.Error($"The scene '{SceneName}' is not in the build; nothing is loaded.");
            return;
        }
        // Set before the load starts, so a further call is turned away by the state check above.
        State = SceneState.Loading;
        Scenes.LoadAsync(SceneName, LoadMode).Completed += _ =>
        {
            var loaded = Scenes.LoadedScenes;
            // Searching from the end picks the last entry when several loaded scenes share the
            // name.
            for (var i = loaded.Count - 1; i >= 0; i--)
            {
                if (loaded[i].Name != SceneName) continue;
                CompleteLoad(loaded[i]);
                return;
            }
            FailLoad($"The scene '{SceneName}' was loaded but is not among the loaded scenes.");
        };
    }

    public override void UnloadScene() => StartUnload();
}
