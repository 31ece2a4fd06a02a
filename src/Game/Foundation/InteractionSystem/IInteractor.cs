using Roadhaven.Engine.Core;

namespace Orvanta.InteractionSystem;

/// <summary>Looks for interactables (by a ray or by touch).</summary>
public interface IInteractor
{
    SceneObject SceneObject { get; }
}
