/*
 * Maps each interaction message to the handler interface that declares it, so a handler gets only
 * the messages it implements. InteractorBase sends enter, stay and exit through here as its pick
 * changes. Dispatch is synchronous: an exception from one handler reaches the sender and stops the
 * handlers after it.
 */
using Orvanta.EventSystem;

namespace Orvanta.InteractionSystem;

/// <summary>A channel's handlers; each message reaches the handlers of its interface at once, in registration order.</summary>
public class InteractionEventService : EventService<IInteractionHandlerBase>
{
    /// <summary>
    /// Only notifies handlers; the interactable's own Interact is not called from here.
    /// </summary>
    public void Interact(IInteractor interactor, IInteractable interactable) =>
        ForEachHandlers<IInteractHandler>(h => h.OnInteract(interactor, interactable));

    public void InteractDetectionEnter(IInteractor interactor, IInteractable interactable) =>
        ForEachHandlers<IInteractDetectionEnterHandler>(h => h.OnInteractDetectionEnter(interactor, interactable));

    public void InteractDetectionStay(IInteractor interactor, IInteractable interactable) =>
        ForEachHandlers<IInteractDetectionStayHandler>(h => h.OnInteractDetectionStay(interactor, interactable));

    public void InteractDetectionExit(IInteractor interactor, IInteractable interactable) =>
        ForEachHandlers<IInteractDetectionExitHandler>(h => h.OnInteractDetectionExit(interactor, interactable));
}
