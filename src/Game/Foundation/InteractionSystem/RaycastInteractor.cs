using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.InteractionSystem;

/// <summary>Picks the interactable on the object its forward ray hits, every frame.</summary>
public class RaycastInteractor : InteractorBase
{
    /// <summary>Reach of the ray in metres.</summary>
    public float distance = 2f;

    /// <summary>Layers the ray can hit; set in the editor.</summary>
    public int layers = PhysicsWorld.AllLayers;

    /// <summary>The channels this interactor may use.</summary>
    public InteractableObjectData[] interactables = Array.Empty<InteractableObjectData>();

    /// <summary>This frame's pick.</summary>
    public IInteractable? interactionObject;

    public void SetDistance(float value) => distance = value;

    public InteractableObjectData[] GetInteractables() => interactables;

    public override bool IsInteractionAllow(IInteractable interactionObject) =>
        base.IsInteractionAllow(interactionObject) && UsesChannel(interactionObject, interactables);

    protected override void OnFrame()
    {
        var direction = GameMath.NormalizedOrZero(Transform.Forward);
        var world = PhysicsWorld.GetScene(SceneObject.Scene);
        interactionObject = world.Raycast(Transform.Position, direction, out var hit, distance, layers)
            ? hit.Collider.SceneObject.GetComponent<IInteractable>()
            : null;
        SetInteraction(interactionObject);
    }
}
