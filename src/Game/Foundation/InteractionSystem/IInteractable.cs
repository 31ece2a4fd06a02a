using Roadhaven.Engine.Core;

namespace Orvanta.InteractionSystem;

/// <summary>Something an interactor can pick: it knows its channel, whether it can be used now, and how.</summary>
public interface IInteractable
{
    SceneObject SceneObject { get; }

    InteractableObjectData InteractableObjectData { get; }

    bool IsInteractable();

    void Interact(IInteractor interactor);

    void OnDetectionEnter(IInteractor interactor);

    void OnDetectionStay(IInteractor interactor);

    void OnDetectionExit(IInteractor interactor);
}
