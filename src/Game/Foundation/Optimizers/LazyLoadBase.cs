using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Optimizers;

/// <summary>
/// Loads an asset through its shared wrapper at a chosen moment and releases it at another. Each load request is
/// answered only if it is still the latest: an unload, or an unload and a new load, before the asset arrives gives the
/// stale answer back at once, so the component holds at most one use.
/// </summary>
public abstract class LazyLoadBase<T> : Behaviour where T : Asset
{
    /// <summary>When to load.</summary>
    public enum LoadMethod
    {
        Manual = 0,
        OnWake = 1,
        OnFirstFrame = 2,
        OnEnable = 3,
    }

    /// <summary>When to release.</summary>
    public enum UnloadMethod
    {
        Manual = 0,
        OnDisable = 1,
        OnDestroy = 2,
    }

    /// <summary>The last request given.</summary>
    public enum LastAction
    {
        Load = 0,
        Unload = 1,
    }

    public LoadMethod loadMethod = LoadMethod.OnWake;
    public UnloadMethod unloadMethod = UnloadMethod.OnDestroy;
    protected T? originalAsset;
    protected LastAction lastAction = LastAction.Unload;
    private DynamicAssetReference<T>? _wrapper;
    private int _request;

    public AssetState State { get; private set; }

    /// <summary>The reference of the asset to load.</summary>
    protected abstract AssetRef<T> GetAssetReference();

    protected override void OnWake()
    {
        if (loadMethod == LoadMethod.OnWake) LoadAsset();
    }

    protected override void OnFirstFrame()
    {
        if (loadMethod == LoadMethod.OnFirstFrame) LoadAsset();
    }

    protected override void OnEnable()
    {
        if (loadMethod == LoadMethod.OnEnable) LoadAsset();
    }

    protected override void OnDisable()
    {
        if (unloadMethod == UnloadMethod.OnDisable) UnloadAsset();
    }

    protected override void OnDestroyed()
    {
        if (unloadMethod == UnloadMethod.OnDestroy) UnloadAsset();
    }

    /// <summary>Called after a load was requested (after completion when the asset was already loaded).</summary>
    protected virtual void OnLoadStart() { }

    /// <summary>Called when an asset arrives after an unload was asked for meanwhile; the asset was given back.</summary>
    protected virtual void OnLoadCancel() { }

    /// <summary>Called with the loaded asset.</summary>
    protected virtual void OnLoadComplete(T asset) { }

    /// <summary>Called after a loaded asset was released.</summary>
    protected virtual void OnUnload() { }

    protected void LoadAsset()
    {
        if (State != AssetState.NotLoaded) return;
        var reference = GetAssetReference();
        _wrapper = DynamicAssetReferenceManagement.MakeDynamic(reference);
        if (_wrapper is null)
        {
            Log.Error($"The asset {reference} is already used as another type; nothing is loaded.", this);
            return;
        }
        lastAction = LastAction.Load;
        State = AssetState.Loading;
        var request = ++_request;
        var wrapper = _wrapper;
        wrapper.LoadAsset(asset => OnAssetArrived(wrapper, request, asset));
        OnLoadStart();
    }

    protected void UnloadAsset()
    {
        if (State == AssetState.Loaded)
        {
            _wrapper?.ReleaseAsset(originalAsset);
            originalAsset = null;
            OnUnload();
        }
        lastAction = LastAction.Unload;
        State = AssetState.NotLoaded;
    }

    private void OnAssetArrived(DynamicAssetReference<T> wrapper, int request, T? asset)
    {
        if (request != _request || lastAction == LastAction.Unload)
        {
            wrapper.ReleaseAsset(asset);
            if (request == _request)
            {
                State = AssetState.NotLoaded;
                OnLoadCancel();
            }
            return;
        }
        if (asset is null)
        {
            Log.Error($"The asset {wrapper} could not be loaded; nothing is shown.", this);
            wrapper.ReleaseAsset(asset);
            State = AssetState.NotLoaded;
            lastAction = LastAction.Unload;
            return;
        }
        originalAsset = asset;
        State = AssetState.Loaded;
        OnLoadComplete(asset);
    }
}
