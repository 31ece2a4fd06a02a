namespace Orvanta.InteractionSystem;

/// <summary>The designer's ready-made interactable: a flag says whether it can be used, and using it raises <see cref="onInteract"/>.</summary>
public class InteractableObject : InteractableObjectBase
{
    public bool isInteractable;

    public Action? onInteract;

    public override bool IsInteractable() => isInteractable;

    public override void Interact(IInteractor interactor) => onInteract?.Invoke();

    public void SetInteractable(bool interactable) => isInteractable = interactable;
}
