using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.Utilities;

/// <summary>
/// Loads one scene asynchronously and unloads it again. A load while loading or loaded, and an unload while not loaded
/// or already unloading, are ignored.
/// </summary>
public abstract class SceneLoader : ISceneLoader
{
    private bool _unloading;

    /// <summary>Make the scene the active scene once loaded.</summary>
    public bool setActiveSceneOnLoad;

    public virtual SceneState State { get; protected set; }

    /// <summary>Raised with the scene once it is loaded (after it became active when asked).</summary>
    public event Action<Scene>? OnLoaded;

    /// <summary>Raised with the scene once it is unloaded.</summary>
    public event Action<Scene>? OnUnloaded;

    /// <summary>The scene this loader loaded, while loaded.</summary>
    protected Scene? LoadedScene { get; private set; }

    public abstract void LoadScene();

    public abstract void UnloadScene();

    public bool IsLoaded() => State == SceneState.Loaded;

    /// <summary>The common end of a load: activate when asked, mark loaded, raise the event.</summary>
    protected void CompleteLoad(Scene scene)
    {
        if (setActiveSceneOnLoad) Scenes.SetActiveScene(scene);
        LoadedScene = scene;
        State = SceneState.Loaded;
        OnLoaded?.Invoke(scene);
    }

    /// <summary>A load whose scene cannot be found ends as not loaded, so it can be tried again.</summary>
    protected void FailLoad(string reason)
    {
        Log.Error(reason);
        State = SceneState.NotLoaded;
    }

    /// <summary>Starts unloading the loaded scene; a second call while one runs does nothing.</summary>
    protected void StartUnload()
    {
        if (State != SceneState.Loaded || _unloading || LoadedScene is not { } scene) return;
        _unloading = true;
        Scenes.UnloadAsync(scene).Completed += _ =>
        {
            _unloading = false;
            LoadedScene = null;
            State = SceneState.NotLoaded;
            OnUnloaded?.Invoke(scene);
        };
    }
}
