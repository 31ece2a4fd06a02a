using Roadhaven.Engine.Core;

namespace Orvanta.Utilities;

/// <summary>Puts a scene loader into a scene and loads or unloads at chosen moments of its own life.</summary>
public abstract class SceneLoaderComponent : Behaviour, ISceneLoader
{
    /// <summary>The moment of a load or unload.</summary>
    public enum Method
    {
        Manual = 0,
        OnWake = 1,
        OnFirstFrame = 2,
        OnEnable = 3,
        OnDisable = 4,
        OnDestroy = 5,
    }

    public Method loadMethod;
    public Method unloadMethod;

    /// <summary>Make the scene the active scene once loaded.</summary>
    public bool setActiveSceneOnLoad;

    public virtual SceneState State => GetSceneLoader().State;

    public virtual void LoadScene()
    {
        var loader = GetSceneLoader();
        loader.setActiveSceneOnLoad = setActiveSceneOnLoad;
        loader.LoadScene();
    }

    public virtual void UnloadScene() => GetSceneLoader().UnloadScene();

    public bool IsLoaded() => GetSceneLoader().IsLoaded();

    /// <summary>The component's loader, made from its fields on the first call.</summary>
    protected abstract SceneLoader GetSceneLoader();

    protected override void OnWake() => At(Method.OnWake);

    protected override void OnFirstFrame() => At(Method.OnFirstFrame);

    protected override void OnEnable() => At(Method.OnEnable);

    protected override void OnDisable() => At(Method.OnDisable);

    protected override void OnDestroyed() => At(Method.OnDestroy);

    private void At(Method moment)
    {
        if (loadMethod == moment) LoadScene();
        if (unloadMethod == moment) UnloadScene();
    }
}
