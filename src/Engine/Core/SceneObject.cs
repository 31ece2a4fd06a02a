using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Core;

/// <summary>An object in a scene: a name, tag, layer, active flag, a transform and an ordered list of components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new(2);
    private string _tag = "Untagged";
    private int _layer;

    /// <summary>Creates an active root object in the scene under construction, or else the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, null)
    {
    }

    /// <summary>Creates an active object under <paramref name="parent"/> (a root when null).</summary>
    public SceneObject(string name, Transform? parent) : base(name)
    {
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Runtime.Created(this, parent);
    }

    /// <summary>The object's transform; always its first component.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene Scene { get; internal set; } = null!;

    /// <summary>The template this root object was made from; null for objects built otherwise.</summary>
    public ObjectTemplate? Template { get; internal set; }

    /// <summary>The object's tag; "Untagged" by default.</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    internal IReadOnlyList<Component> ComponentList => _components;

    /// <summary>Sets the own active flag; enable or disable calls cascade through the hierarchy at once.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        ActiveSelf = value;
        Runtime.RefreshActivation(this);
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Adds a component; on an active object it wakes and is enabled before this returns (after the builder when inside one).</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component and runs <paramref name="configure"/> on it before it wakes.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object {Name}.");
        var component = new T();
        AttachNew(component, configure is null ? null : () => configure(component));
        return component;
    }

    /// <summary>Adds a component of a runtime type with a parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AttachNew(component, null);
        return component;
    }

    private void AttachNew(Component component, Action? configure)
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.BeginConstruction();
        try
        {
            configure?.Invoke();
            Runtime.ComponentAdded(component);
        }
        finally
        {
            Runtime.EndConstruction();
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first live component of type T (an interface too) on this object, in component order.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of type T on this object, in component order.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        AppendComponents(result);
        return result.ToArray();
    }

    internal void AppendComponents<T>(List<T> result) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                result.Add(match);
    }

    /// <summary>The first component of type T on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy) continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        AppendComponents(result);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(result, includeInactive);
    }

    /// <summary>The first active object of that name in the loaded scenes, or null.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var obj in Runtime.AllObjects())
            if (obj.ActiveInHierarchy && obj.Name == name)
                return obj;
        return null;
    }

    /// <summary>Every active object carrying <paramref name="tag"/>.</summary>
    public static List<SceneObject> FindWithTag(string tag)
    {
        var result = new List<SceneObject>();
        foreach (var obj in Runtime.AllObjects())
            if (obj.ActiveInHierarchy && obj.CompareTag(tag))
                result.Add(obj);
        return result;
    }
}
