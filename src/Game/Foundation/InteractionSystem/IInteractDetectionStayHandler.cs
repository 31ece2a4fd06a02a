/*
 * Receives a channel's stay message, repeated while an interactor keeps its target.
 */
namespace Orvanta.InteractionSystem;

public interface IInteractDetectionStayHandler : IInteractionHandlerBase
{
    void OnInteractDetectionStay(IInteractor interactor, IInteractable interactable);
}
