using Roadhaven.Engine.Core;

namespace Orvanta.InteractionSystem;

/// <summary>The base of every interactable component; its channel is set in the editor.</summary>
public abstract class InteractableObjectBase : Behaviour, IInteractable
{
    private InteractableObjectData? _interactableObjectData;

    /// <summary>The channel; every interactable needs one, so reading it unset is a configuration error.</summary>
    public virtual InteractableObjectData InteractableObjectData
    {
        get => _interactableObjectData ?? throw new InvalidOperationException($"The interactable on {Name} has no channel (InteractableObjectData).");
        set => _interactableObjectData = value;
    }

    public abstract bool IsInteractable();

    public abstract void Interact(IInteractor interactor);

    public virtual void OnDetectionEnter(IInteractor interactor) { }

    public virtual void OnDetectionStay(IInteractor interactor) { }

    public virtual void OnDetectionExit(IInteractor interactor) { }
}
