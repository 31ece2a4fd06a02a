using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Patterns.Singleton;

/// <summary>
/// A scene component of which one instance lives: the first to wake becomes <see cref="Instance"/>, a later one destroys
/// its own object. Nothing creates an instance on demand and nothing clears it; a destroyed instance counts as none.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static Singleton() => RunState.OnReset(static () => Instance = null);

    /// <summary>Keeps the instance's root object across scene loads.</summary>
    public bool DontDestroy { get; set; }

    /// <summary>The live instance of this type, or null (also when the last one was destroyed).</summary>
    public static T? Instance { get; private set; }

    /// <summary>True on the component that became <see cref="Instance"/>.</summary>
    protected bool IsActiveInstance { get; private set; }

    /// <summary>Claims or refuses the instance; deriving classes that override it call it first.</summary>
    protected override void OnWake()
    {
        if (!Instance.Exists())
        {
            Instance = (T)this;
            IsActiveInstance = true;
            if (DontDestroy) KeepAcrossSceneLoads(Transform.Root.SceneObject);
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
        }
    }
}
