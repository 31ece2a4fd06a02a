using System.Numerics;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Core;

/// <summary>
/// The engine's object model: scene objects made of components, in scenes.
/// Lifecycle: a component wakes once when its object is first active in the hierarchy, is enabled,
/// gets its first frame at the start of the next frame, then per-frame calls; disable and destroy end it.
/// Destruction marks at once and removes at the end of the frame; <see cref="ExistenceExtensions.Exists"/> is the one "exists" test.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextInstanceId;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
    }

    /// <summary>The object's name.</summary>
    public virtual string Name { get; set; }

    /// <summary>A number unique to this object for the whole process; later objects have larger ones.</summary>
    public int InstanceId { get; }

    /// <summary>True from the moment <see cref="Destroy(EngineObject?)"/> is called on this object or its owner.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marks the object destroyed now; scene objects and components are removed at the end of the frame.</summary>
    public static void Destroy(EngineObject? target) => Runtime.Destroy(target);

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (delaySeconds <= 0f)
            Runtime.Destroy(target);
        else if (target is not null)
            Runtime.DestroyLater(target, delaySeconds);
    }

    /// <summary>Builds a fresh object tree from the template under <paramref name="parent"/>, then wakes it.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null) =>
        Runtime.Instantiate(template, parent, null, null);

    /// <summary>Builds the template at a world position and rotation, then wakes it.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Instantiate(template, parent, position, rotation);

    /// <summary>Builds the template and returns the root's component of type <typeparamref name="T"/>.</summary>
    public static T Instantiate<T>(ObjectTemplate template, Transform? parent = null) where T : class =>
        Instantiate(template, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template {template.Name} has no {typeof(T).Name} on its root.");

    /// <summary>Builds the template at a position and returns the root's component of type <typeparamref name="T"/>.</summary>
    public static T Instantiate<T>(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Instantiate(template, position, rotation, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template {template.Name} has no {typeof(T).Name} on its root.");

    /// <summary>Moves a root object (and its children) into the persistent scene, so single scene loads keep it.</summary>
    public static void KeepAcrossSceneLoads(SceneObject target) => Runtime.KeepAcrossSceneLoads(target);

    /// <summary>The first live component of type <typeparamref name="T"/> in all loaded scenes, in hierarchy order.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        // Indexed, not through the snapshotting object walk: the search only reads, and may run every frame.
        var scenes = Scenes.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
            if (FindFirstAmong<T>(scenes[i].RootList, includeInactive) is { } found) return found;
        return FindFirstAmong<T>(Scenes.PersistentScene.RootList, includeInactive);
    }

    private static T? FindFirstAmong<T>(List<SceneObject> roots, bool includeInactive) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
            if (FindFirstUnder<T>(roots[i], includeInactive) is { } found) return found;
        return null;
    }

    private static T? FindFirstUnder<T>(SceneObject obj, bool includeInactive) where T : class
    {
        if (obj.IsDestroyed) return null;
        if ((includeInactive || obj.ActiveInHierarchy) && obj.GetComponent<T>() is { } own) return own;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindFirstUnder<T>(children[i].SceneObject, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in all loaded scenes, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var obj in Runtime.AllObjects())
        {
            if (!includeInactive && !obj.ActiveInHierarchy) continue;
            obj.AppendComponents(result);
        }
        return result;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
