using Orvanta.InteractionSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.GateSystem;

/// <summary>Lets the player toggle a gate through the interaction system; always usable.</summary>
public sealed class InteractableGate : InteractableObjectBase
{
    public Gate? Gate { get; set; }

    public override bool IsInteractable() => true;

    /// <summary>Opens a closed gate and closes an open one; who interacts does not matter.</summary>
    public override void Interact(IInteractor interactor)
    {
        if (Gate.Exists()) Gate.Toggle();
    }
}
