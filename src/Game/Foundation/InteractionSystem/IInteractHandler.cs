/*
 * Receives the message that InteractionEventService.Interact sends out on a channel.
 */
namespace Orvanta.InteractionSystem;

public interface IInteractHandler : IInteractionHandlerBase
{
    void OnInteract(IInteractor interactor, IInteractable interactable);
}
