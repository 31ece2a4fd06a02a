using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.MissionSystem;

/// <summary>
/// Loads a mission's scene additively on top of the running map and unloads it, one operation at a time. A request
/// made while an operation runs is remembered as the wanted end: when the operation completes the loader moves on
/// towards the last request, so a restart while loading ends with the scene loaded once, and an unload while loading
/// ends with it unloaded. A scene that fails to load is logged and never reported loaded.
/// </summary>
public sealed class MissionLoader
{
    private const int LoadPriority = 100;

    private readonly Mission _mission;
    private SceneLoadOperation? _loadOperation;
    private AsyncOperation? _unloadOperation;
    private Scene? _scene;
    private bool _wantLoaded;

    public MissionLoader(Mission mission)
    {
        _mission = mission ?? throw new ArgumentNullException(nameof(mission));
        Scenes.Unloaded += OnAnySceneUnloaded;
    }

    /// <summary>Raised when the mission's scene has loaded.</summary>
    public event Action? OnLoaded;

    /// <summary>Raised when the mission's scene has gone: unloaded by this loader, or with the scenes around it.</summary>
    public event Action? OnUnloaded;

    /// <summary>The mission's scene is loaded.</summary>
    public bool IsLoaded { get; private set; }

    public Mission Mission => _mission;

    public bool IsLoading() => _loadOperation is { IsDone: false };

    public bool IsUnloading() => _unloadOperation is { IsDone: false };

    /// <summary>Loads the scene, or, while an operation runs, loads it once that one is done.</summary>
    public void Load()
    {
        _wantLoaded = true;
        Advance();
    }

    /// <summary>Unloads the scene, or, while an operation runs, unloads it once that one is done.</summary>
    public void Unload()
    {
        _wantLoaded = false;
        Advance();
    }

    /// <summary><see cref="Unload"/> then <see cref="Load"/>: the scene ends loaded afresh.</summary>
    public void Reload()
    {
        Unload();
        Load();
    }

    private void Advance()
    {
        if (IsLoading() || IsUnloading()) return;
        if (_wantLoaded && !IsLoaded) StartLoad();
        else if (!_wantLoaded && IsLoaded) StartUnload();
    }

    private void StartLoad()
    {
        var scene = _mission.Scene;
        if (!scene.IsSet || !Scenes.IsRegistered(scene.Name))
        {
            _wantLoaded = false;
            Log.Error($"The mission '{_mission.Name}' names the scene '{scene.Name}', which is not in the game; the mission was not loaded.");
            return;
        }
        var operation = Scenes.LoadAsync(scene, LoadMode.Additive, priority: LoadPriority);
        _loadOperation = operation;
        operation.Completed += _ =>
        {
            if (operation.Scene is { } loaded)
            {
                _scene = loaded;
                IsLoaded = true;
                OnLoaded?.Invoke();
            }
            else
            {
                _wantLoaded = false;
                Log.Error($"The scene of the mission '{_mission.Name}' did not load.");
            }
            Advance();
        };
    }

    private void StartUnload()
    {
        if (_scene is not { } scene) return;
        var operation = Scenes.UnloadAsync(scene);
        _unloadOperation = operation;
        operation.Completed += _ =>
        {
            MarkUnloaded();
            Advance();
        };
    }

    private void MarkUnloaded()
    {
        _scene = null;
        IsLoaded = false;
        OnUnloaded?.Invoke();
    }

    /// <summary>A single-scene load takes the mission's scene away without asking this loader.</summary>
    private void OnAnySceneUnloaded(Scene scene)
    {
        if (scene != _scene || IsUnloading()) return;
        _wantLoaded = false;
        MarkUnloaded();
    }
}
