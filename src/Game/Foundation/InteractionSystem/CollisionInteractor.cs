using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.InteractionSystem;

/// <summary>Picks the first allowed interactable touching its trigger, in order of arrival.</summary>
public class CollisionInteractor : InteractorBase
{
    /// <summary>The channels this interactor may use; set in the editor.</summary>
    public InteractableObjectData[] interactables = Array.Empty<InteractableObjectData>();

    /// <summary>This frame's pick.</summary>
    public IInteractable? interactionObject;

    /// <summary>Interactables touching the trigger, in order of arrival; one entry per touching collider.</summary>
    protected List<IInteractable> interactions = new();

    public override bool IsInteractionAllow(IInteractable interactionObject) =>
        base.IsInteractionAllow(interactionObject) && UsesChannel(interactionObject, interactables);

    protected override void OnWake() => interactions = new List<IInteractable>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<IInteractable>() is { } interactable) interactions.Add(interactable);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.GetComponent<IInteractable>() is not { } interactable) return;
        var index = interactions.FindIndex(i => ReferenceEquals(i, interactable));
        if (index >= 0) interactions.RemoveAt(index);
    }

    protected override void OnFrame()
    {
        interactionObject = null;
        for (var i = interactions.Count - 1; i >= 0; i--)
            if (!interactions[i].Exists() || !interactions[i].SceneObject.ActiveInHierarchy)
                interactions.RemoveAt(i);
        foreach (var interaction in interactions)
        {
            if (!IsInteractionAllow(interaction)) continue;
            interactionObject = interaction;
            break;
        }
        SetInteraction(interactionObject);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        interactions.Clear();
    }
}
