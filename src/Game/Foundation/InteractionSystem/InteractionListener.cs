/*
 * Listens on one channel between OnEnable and OnDisable and raises the delegate that matches each
 * message. IsOwn filters first, because a channel can carry messages about several interactables.
 * The delegates take no arguments, so subscribers do not learn which pair was involved.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.InteractionSystem;

/// <summary>Turns a channel's interact, enter and exit messages into designer events, for one interactable or the whole channel.</summary>
public class InteractionListener : Behaviour, IInteractHandler, IInteractDetectionEnterHandler, IInteractDetectionExitHandler
{
    public InteractableSourceType sourceType;

    public InteractableObjectBase? interactableObject;

    public InteractableObjectData? interactableObjectData;

    public Action? onInteract;

    public Action? onDetectionEnter;

    public Action? onDetectionExit;

    /// <summary>
    /// Kept so that OnDisable leaves the service actually joined, even if the source fields changed
    /// since.
    /// </summary>
    private InteractionEventService? _registeredOn;

    public void OnInteract(IInteractor interactor, IInteractable interactable)
    {
        if (IsOwn(interactable)) onInteract?.Invoke();
    }

    public void OnInteractDetectionEnter(IInteractor interactor, IInteractable interactable)
    {
        if (IsOwn(interactable)) onDetectionEnter?.Invoke();
    }

    public void OnInteractDetectionExit(IInteractor interactor, IInteractable interactable)
    {
        if (IsOwn(interactable)) onDetectionExit?.Invoke();
    }

    protected override void OnEnable()
    {
        // An unset source leaves the listener unregistered, but an assigned interactable without a
        // channel throws from its getter.
        var channel = sourceType == InteractableSourceType.SceneObject ? interactableObject?.InteractableObjectData : interactableObjectData;
        _registeredOn = channel?.GetEventService();
        _registeredOn?.RegisterHandler(this);
    }

    protected override void OnDisable()
    {
        _registeredOn?.UnregisterHandler(this);
        _registeredOn = null;
    }

    /// <summary>
    /// With two interactables on one channel, SceneObject mode passes only the assigned one,
    /// DataAsset mode both.
    /// </summary>
    private bool IsOwn(IInteractable interactable) =>
        sourceType == InteractableSourceType.DataAsset || ReferenceEquals(interactable, interactableObject);
}
