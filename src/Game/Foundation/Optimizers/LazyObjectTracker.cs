using Roadhaven.Engine.Core;

namespace Orvanta.Optimizers;

/// <summary>Tells its spawner when the spawned object is destroyed.</summary>
public sealed class LazyObjectTracker : Behaviour
{
    /// <summary>Raised from the object's destruction.</summary>
    public event Action? OnObjectDestroyed;

    protected override void OnDestroyed() => OnObjectDestroyed?.Invoke();
}
