/*
 * Receives a channel's enter message, sent when an interactor takes a target.
 */
namespace Orvanta.InteractionSystem;

public interface IInteractDetectionEnterHandler : IInteractionHandlerBase
{
    void OnInteractDetectionEnter(IInteractor interactor, IInteractable interactable);
}
