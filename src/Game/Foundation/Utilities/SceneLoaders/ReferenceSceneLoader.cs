/*
 * A set and registered reference is loaded asynchronously, and the result goes to the base class,
 * which keeps the state, raises the events and unloads.
 */
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.Utilities;

/// <summary>Loads a scene through its reference, at load priority 100.</summary>
public sealed class ReferenceSceneLoader : SceneLoader
{
    private const int LoadPriority = 100;

    public ReferenceSceneLoader(SceneRef scene, LoadMode loadMode)
    {
        Scene = scene;
        LoadMode = loadMode;
    }

    public SceneRef Scene { get; }

    public LoadMode LoadMode { get; }

    public override void LoadScene()
    {
        if (State != SceneState.NotLoaded) return;
        if (!Scene.IsSet || !Scenes.IsRegistered(Scene.Name))
        {
            Log.Error($"The scene reference '{Scene.Name}' names no scene; nothing is loaded.");
            return;
        }
        State = SceneState.Loading;
        Scenes.LoadAsync(Scene, LoadMode, priority: LoadPriority).Completed += operation =>
        {
            // The scene comes from the finished operation itself, not from a search by name, so
            // another loaded scene of the same name cannot be mistaken for it. Without one, the
            // state returns to NotLoaded.
            if (((SceneLoadOperation)operation).Scene is { } scene) CompleteLoad(scene);
            else FailLoad($"The scene '{Scene.Name}' did not load.");
        };
    }

    public override void UnloadScene() => StartUnload();
}
