using Roadhaven.Engine.Core;

namespace Orvanta.Utilities;

/// <summary>Destroys its whole object <see cref="duration"/> seconds after it woke.</summary>
public sealed class AutoDestroy : Behaviour
{
    public float duration;

    protected override void OnWake() => Destroy(SceneObject, duration);
}
