using Orvanta.InteractionSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>Shows its prompt (such as "F: get in") exactly while the interactor has something in reach it may use.</summary>
public sealed class InteractionPrompt : Behaviour
{
    public InteractorBase? interactor;
    public SceneObject? prompt;

    /// <summary>When set, the prompt shows only for interactables of this channel.</summary>
    public InteractableObjectData? channel;

    protected override void OnWake() => Refresh();

    // After the interactor picked its target this frame.
    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        var shown = interactor.Exists() && interactor!.IsActiveAndEnabled && interactor.HasInteraction
            && (channel is null || ReferenceEquals(interactor.CurrentInteraction?.InteractableObjectData, channel));
        if (prompt is not null && prompt.ActiveSelf != shown) prompt.SetActive(shown);
    }
}
