/*
 * Receives a channel's exit message, sent before the interactor clears its target.
 */
namespace Orvanta.InteractionSystem;

public interface IInteractDetectionExitHandler : IInteractionHandlerBase
{
    void OnInteractDetectionExit(IInteractor interactor, IInteractable interactable);
}
