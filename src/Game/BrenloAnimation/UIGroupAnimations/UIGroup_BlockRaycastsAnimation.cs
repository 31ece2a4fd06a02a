using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation.UIGroupAnimations;

/// <summary>Sets whether a canvas group takes pointer hits when the step starts.</summary>
public sealed class UIGroup_BlockRaycastsAnimation : AnimationBase
{
    public const string MenuPath = "Canvas Group/Block Raycasts";

    public bool blockRaycasts;

    public CanvasGroup? uiGroup;

    public override string Title => TitleOf("Canvas Group Block Raycasts", uiGroup);

    protected override void OnPlay()
    {
        if (uiGroup.Exists()) uiGroup!.BlocksRaycasts = blockRaycasts;
    }
}
