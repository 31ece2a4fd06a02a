using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.WorldStreamer;

/// <summary>
/// The load and unload of one region's scene, never two at once. A load asked for while the scene unloads, or an
/// unload asked for while it loads, waits for the running operation; the opposite request before then cancels it.
/// At most one request waits, so repeated requests never pile up into a load that nobody asked for last.
/// </summary>
internal sealed class RegionSceneOperations
{
    private readonly string _owner;
    private readonly Func<SceneLoadOperation?> _startLoad;
    private Scene? _scene;
    private SceneLoadOperation? _loadOperation;
    private AsyncOperation? _unloadOperation;
    private readonly Action<AsyncOperation> _deferredLoad;
    private readonly Action<AsyncOperation> _deferredUnload;

    /// <param name="startLoad">Starts the additive load of the scene; null, with a log line, when it cannot.</param>
    public RegionSceneOperations(string owner, Func<SceneLoadOperation?> startLoad)
    {
        _owner = owner;
        _startLoad = startLoad;
        _deferredLoad = _ => Load();
        _deferredUnload = _ => Unload();
    }

    public RegionStatus Status { get; private set; }

    public SceneLoadOperation? LoadOperation => _loadOperation;

    public AsyncOperation? UnloadOperation => _unloadOperation;

    public void Load()
    {
        switch (Status)
        {
            case RegionStatus.NotLoaded:
                var operation = _startLoad();
                if (operation is null) return;
                Status = RegionStatus.Loading;
                _loadOperation = operation;
                operation.Completed += OnLoaded;
                break;
            case RegionStatus.Loading:
                _loadOperation!.Completed -= _deferredUnload;
                break;
            case RegionStatus.Unloading:
                _unloadOperation!.Completed -= _deferredLoad;
                _unloadOperation.Completed += _deferredLoad;
                break;
        }
    }

    public void Unload()
    {
        switch (Status)
        {
            case RegionStatus.Loaded:
                if (_scene is not { IsLoaded: true } scene)
                {
                    // Something else unloaded the scene already.
                    Status = RegionStatus.NotLoaded;
                    return;
                }
                Status = RegionStatus.Unloading;
                _unloadOperation = Scenes.UnloadAsync(scene);
                _unloadOperation.Completed += OnUnloaded;
                break;
            case RegionStatus.Loading:
                _loadOperation!.Completed -= _deferredUnload;
                _loadOperation.Completed += _deferredUnload;
                break;
            case RegionStatus.Unloading:
                _unloadOperation!.Completed -= _deferredLoad;
                break;
        }
    }

    private void OnLoaded(AsyncOperation operation)
    {
        _scene = ((SceneLoadOperation)operation).Scene;
        if (_scene is null)
        {
            Log.Error($"The region {_owner} could not load its scene.");
            Status = RegionStatus.NotLoaded;
            return;
        }
        Status = RegionStatus.Loaded;
    }

    private void OnUnloaded(AsyncOperation operation)
    {
        _scene = null;
        Status = RegionStatus.NotLoaded;
    }
}
