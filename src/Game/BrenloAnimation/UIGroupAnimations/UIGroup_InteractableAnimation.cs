using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation.UIGroupAnimations;

/// <summary>Sets whether a canvas group's controls take input when the step starts.</summary>
public sealed class UIGroup_InteractableAnimation : AnimationBase
{
    public const string MenuPath = "Canvas Group/Interactable";

    public bool interactable;

    public CanvasGroup? uiGroup;

    public override string Title => TitleOf("Canvas Group Interactable", uiGroup);

    protected override void OnPlay()
    {
        if (uiGroup.Exists()) uiGroup!.Interactable = interactable;
    }
}
