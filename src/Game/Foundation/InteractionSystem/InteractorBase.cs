using Roadhaven.Engine.Core;

namespace Orvanta.InteractionSystem;

/// <summary>
/// Picks one interactable at a time and announces the pick on its channel: enter when a target is taken, one stay per
/// frame it remains, exit when it is dropped (always before the next target's enter).
/// </summary>
public abstract class InteractorBase : Behaviour, IInteractor
{
    public bool resetWhenEnabled = true;

    public bool resetWhenDisabled = true;

    public bool HasInteraction { get; private set; }

    /// <summary>The current target; null while <see cref="HasInteraction"/> is false.</summary>
    public IInteractable? CurrentInteraction { get; private set; }

    /// <summary>The one entry point that changes the pick.</summary>
    public void SetInteraction(IInteractable? interactionObject)
    {
        if (interactionObject is null)
        {
            Stop();
        }
        else if (!HasInteraction || !ReferenceEquals(interactionObject, CurrentInteraction))
        {
            Stop();
            if (IsInteractionAllow(interactionObject)) Begin(interactionObject);
        }
        else if (IsInteractionAllow(interactionObject))
        {
            CurrentInteraction!.InteractableObjectData.GetEventService().InteractDetectionStay(this, CurrentInteraction);
        }
        else
        {
            Stop();
        }
    }

    public bool IsCurrentInteraction(IInteractable interactionObject) => HasInteraction && ReferenceEquals(interactionObject, CurrentInteraction);

    public virtual bool IsInteractionAllow(IInteractable interactionObject) => interactionObject.IsInteractable();

    protected override void OnEnable()
    {
        if (resetWhenEnabled) Stop();
    }

    protected override void OnDisable()
    {
        if (resetWhenDisabled) Stop();
    }

    /// <summary>Whether the interactable's channel is one of <paramref name="channels"/> (by identity).</summary>
    protected static bool UsesChannel(IInteractable interactable, InteractableObjectData[] channels)
    {
        var channel = interactable.InteractableObjectData;
        foreach (var allowed in channels)
            if (ReferenceEquals(allowed, channel))
                return true;
        return false;
    }

    private void Begin(IInteractable target)
    {
        CurrentInteraction = target;
        target.InteractableObjectData.GetEventService().InteractDetectionEnter(this, target);
        HasInteraction = true;
    }

    private void Stop()
    {
        if (!HasInteraction) return;
        var target = CurrentInteraction!;
        target.InteractableObjectData.GetEventService().InteractDetectionExit(this, target);
        CurrentInteraction = null;
        HasInteraction = false;
    }
}
