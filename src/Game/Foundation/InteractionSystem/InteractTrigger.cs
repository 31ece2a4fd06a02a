using Roadhaven.Engine.Core;

namespace Orvanta.InteractionSystem;

/// <summary>Remembers the pair a channel announced last and performs its interaction when <see cref="Interact"/> is called (an on-screen control).</summary>
public class InteractTrigger : Behaviour, IInteractDetectionEnterHandler, IInteractDetectionExitHandler
{
    public InteractableObjectData? interactableObjectData;

    public IInteractor? interactor;

    public IInteractable? interactable;

    private InteractionEventService? _registeredOn;

    public void OnInteractDetectionEnter(IInteractor interactor, IInteractable interactable)
    {
        this.interactor = interactor;
        this.interactable = interactable;
    }

    /// <summary>Clears the stored pair only when the exit names it: another interactor's exit on the channel leaves it alone.</summary>
    public void OnInteractDetectionExit(IInteractor interactor, IInteractable interactable)
    {
        if (!ReferenceEquals(this.interactor, interactor) || !ReferenceEquals(this.interactable, interactable)) return;
        this.interactor = null;
        this.interactable = null;
    }

    /// <summary>Performs the stored pair's interaction; nothing without one.</summary>
    public void Interact()
    {
        if (interactor is null || !interactable.Exists()) return;
        interactable.Interact(interactor);
    }

    protected override void OnEnable()
    {
        _registeredOn = interactableObjectData?.GetEventService();
        _registeredOn?.RegisterHandler(this);
    }

    protected override void OnDisable()
    {
        _registeredOn?.UnregisterHandler(this);
        _registeredOn = null;
    }
}
