using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Core;

/// <summary>
/// A recipe for an object tree: <see cref="EngineObject.Instantiate(ObjectTemplate, Transform?)"/> makes the root,
/// runs the builder on it (which adds children and components and wires their fields), then wakes the whole tree.
/// </summary>
public sealed class ObjectTemplate : Asset
{
    private readonly Action<SceneObject> _build;

    /// <param name="name">The name every instance's root gets.</param>
    /// <param name="build">Fills a fresh root object; runs before any of its components wake.</param>
    public ObjectTemplate(string name, Action<SceneObject> build) : base(name)
    {
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    internal void Build(SceneObject root) => _build(root);
}
