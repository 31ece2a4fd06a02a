using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.SceneManagement;

/// <summary>A loaded (or unloaded) scene: its root objects in order, its name and build index.</summary>
public sealed class Scene
{
    private static int s_nextHandle;
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex, bool ownPhysicsScene)
    {
        Name = name;
        BuildIndex = buildIndex;
        HasOwnPhysicsScene = ownPhysicsScene;
        Handle = Interlocked.Increment(ref s_nextHandle);
    }

    public string Name { get; }

    /// <summary>The index the scene was registered with; -1 for scenes that are not registered (the default and persistent ones).</summary>
    public int BuildIndex { get; }

    /// <summary>A number unique to this loaded instance; two additive loads of one scene differ here.</summary>
    public int Handle { get; }

    /// <summary>Whether the scene was loaded with a physics world of its own.</summary>
    public bool HasOwnPhysicsScene { get; }

    /// <summary>True from the end of its load until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>False once the scene was unloaded.</summary>
    public bool IsValid { get; internal set; } = true;

    public int RootCount => _roots.Count;

    internal List<SceneObject> RootList => _roots;

    /// <summary>The live root objects in order.</summary>
    public SceneObject[] GetRootObjects() => _roots.Where(r => !r.IsDestroyed).ToArray();

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => $"{Name} (#{BuildIndex}, handle {Handle})";
}
