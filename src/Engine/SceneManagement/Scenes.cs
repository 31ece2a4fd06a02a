using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.SceneManagement;

/// <summary>
/// The scene registry and loader. Content registers each scene with a name, a build index and a builder;
/// loads complete on a later frame. A single load disables, then destroys, every object outside the persistent scene.
/// </summary>
public static class Scenes
{
    private sealed record Definition(string Name, int BuildIndex, Action<Scene> Build);

    private static readonly Dictionary<string, Definition> s_byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<int, Definition> s_byIndex = new();
    private static readonly List<Scene> s_loaded = new();
    private static Scene? s_constructing;
    private static Scene s_active = new("Untitled", -1, false) { IsLoaded = true };
    private static Scene s_persistent = new("KeepAcrossSceneLoads", -1, false) { IsLoaded = true };

    /// <summary>Frames a load or unload takes; at least one.</summary>
    public static int LatencyFrames { get; set; } = 1;

    /// <summary>Raised after a scene was loaded and its objects woke.</summary>
    public static event Action<Scene, LoadMode>? Loaded;

    /// <summary>Raised after a scene's objects were destroyed and it left the loaded list.</summary>
    public static event Action<Scene>? Unloaded;

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene new root objects go to.</summary>
    public static Scene ActiveScene => s_active;

    /// <summary>The scene whose objects survive single loads.</summary>
    public static Scene PersistentScene => s_persistent;

    /// <summary>The loaded scenes in load order (the persistent scene is not among them).</summary>
    public static IReadOnlyList<Scene> LoadedScenes => s_loaded;

    public static int RegisteredCount => s_byName.Count;

    internal static Scene TargetForNewObjects => s_constructing ?? s_active;

    internal static IEnumerable<Scene> AllWithPersistent() => s_loaded.Append(s_persistent);

    [RunStateReset]
    internal static void Reset()
    {
        s_byName.Clear();
        s_byIndex.Clear();
        s_loaded.Clear();
        s_constructing = null;
        Loaded = null;
        Unloaded = null;
        ActiveSceneChanged = null;
        LatencyFrames = 1;
        s_persistent = new Scene("KeepAcrossSceneLoads", -1, false) { IsLoaded = true };
        s_active = new Scene("Untitled", -1, false) { IsLoaded = true };
        s_loaded.Add(s_active);
    }

    /// <summary>Registers a scene; <paramref name="build"/> creates its objects when it loads.</summary>
    public static void Register(string name, int buildIndex, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (s_byName.ContainsKey(name)) throw new InvalidOperationException($"A scene named {name} is already registered.");
        if (buildIndex >= 0 && s_byIndex.ContainsKey(buildIndex)) throw new InvalidOperationException($"Build index {buildIndex} is already taken by {s_byIndex[buildIndex].Name}.");
        var definition = new Definition(name, buildIndex, build);
        s_byName[name] = definition;
        if (buildIndex >= 0) s_byIndex[buildIndex] = definition;
    }

    public static bool IsRegistered(string name) => s_byName.ContainsKey(name);

    /// <summary>The registered name of a build index, or null.</summary>
    public static string? NameOfBuildIndex(int buildIndex) => s_byIndex.TryGetValue(buildIndex, out var d) ? d.Name : null;

    /// <summary>Starts loading a registered scene by name; it completes on a later frame.</summary>
    public static SceneLoadOperation LoadAsync(string name, LoadMode mode = LoadMode.Single, bool ownPhysicsScene = false, int priority = 0)
    {
        var definition = Find(name);
        var operation = new SceneLoadOperation(definition.Name) { Priority = priority };
        PendingOperations.Add(LatencyFrames, () => operation.Priority, () =>
        {
            operation.Scene = LoadNow(definition, mode, ownPhysicsScene);
            operation.Complete();
        });
        return operation;
    }

    public static SceneLoadOperation LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single, bool ownPhysicsScene = false, int priority = 0) =>
        LoadAsync(NameOfBuildIndex(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}."), mode, ownPhysicsScene, priority);

    public static SceneLoadOperation LoadAsync(SceneRef scene, LoadMode mode = LoadMode.Single, bool ownPhysicsScene = false, int priority = 0) =>
        LoadAsync(scene.Name, mode, ownPhysicsScene, priority);

    /// <summary>Loads at once; the host uses it for the first scene.</summary>
    public static Scene Load(string name, LoadMode mode = LoadMode.Single, bool ownPhysicsScene = false) =>
        LoadNow(Find(name), mode, ownPhysicsScene);

    /// <summary>Starts unloading a loaded scene; its objects are destroyed on a later frame.</summary>
    public static AsyncOperation UnloadAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var operation = new AsyncOperation();
        PendingOperations.Add(LatencyFrames, () => operation.Priority, () =>
        {
            UnloadNow(scene);
            operation.Complete();
        });
        return operation;
    }

    /// <summary>Makes a loaded scene the active one; false when it is not loaded.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !s_loaded.Contains(scene)) return false;
        if (scene == s_active) return true;
        var previous = s_active;
        s_active = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    /// <summary>Moves a root object and its tree into another loaded scene; a child object, or an unloaded scene, is refused with a warning.</summary>
    public static void MoveObjectToScene(SceneObject obj, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(scene);
        if (obj.Transform.Parent is not null || !scene.IsValid || obj.IsDestroyed)
        {
            Log.Warning($"{obj.Name} cannot move into {scene.Name}: only a live root object moves, into a loaded scene.", obj);
            return;
        }
        if (obj.Scene == scene) return;
        obj.Scene.RemoveRoot(obj);
        scene.AddRoot(obj);
        Runtime.SetSceneOfTree(obj, scene);
    }

    /// <summary>The first loaded scene of that name, or null.</summary>
    public static Scene? GetSceneByName(string name) => s_loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>The first loaded scene with that build index, or null.</summary>
    public static Scene? GetSceneByBuildIndex(int buildIndex) => s_loaded.FirstOrDefault(s => s.BuildIndex == buildIndex);

    private static Definition Find(string name) =>
        s_byName.TryGetValue(name ?? string.Empty, out var definition)
            ? definition
            : throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));

    private static Scene LoadNow(Definition definition, LoadMode mode, bool ownPhysicsScene)
    {
        if (mode == LoadMode.Single)
        {
            var old = s_loaded.ToArray();
            Runtime.DestroyNow(old.SelectMany(s => s.RootList).ToArray());
            s_loaded.Clear();
            foreach (var scene in old) MarkUnloaded(scene);
        }

        var loaded = new Scene(definition.Name, definition.BuildIndex, ownPhysicsScene);
        s_loaded.Add(loaded);
        var previousActive = s_active;
        if (mode == LoadMode.Single) s_active = loaded;

        var outer = s_constructing;
        s_constructing = loaded;
        Runtime.BeginConstruction();
        try
        {
            definition.Build(loaded);
        }
        finally
        {
            Runtime.EndConstruction();
            s_constructing = outer;
        }
        loaded.IsLoaded = true;
        Loaded?.Invoke(loaded, mode);
        if (previousActive != s_active) ActiveSceneChanged?.Invoke(previousActive, s_active);
        return loaded;
    }

    private static void UnloadNow(Scene scene)
    {
        if (!s_loaded.Contains(scene)) return;
        Runtime.DestroyNow(scene.RootList.ToArray());
        s_loaded.Remove(scene);
        MarkUnloaded(scene);
        if (scene == s_active)
        {
            if (s_loaded.Count == 0) s_loaded.Add(new Scene("Untitled", -1, false) { IsLoaded = true });
            s_active = s_loaded[0];
            ActiveSceneChanged?.Invoke(scene, s_active);
        }
    }

    private static void MarkUnloaded(Scene scene)
    {
        scene.IsLoaded = false;
        scene.IsValid = false;
        Unloaded?.Invoke(scene);
    }
}
