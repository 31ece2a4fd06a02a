/*
 * Connects the instant fade to a canvas group, writing its alpha directly rather than through a
 * colour.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Sets a canvas group's alpha at once.</summary>
public sealed class UIGroup_InstantFadeAnimation : InstantFadeAnimationBase
{
    public const string MenuPath = "Instant Fade/Canvas Group";

    public CanvasGroup? uiGroup;

    public override string Title => TitleOf("Canvas Group Instant Fade", uiGroup);

    public override void SetFade(float value)
    {
        // A missing group is skipped, so the step can still run its course without a target.
        if (uiGroup.Exists()) uiGroup!.Alpha = value;
    }

    public override float GetFade() => uiGroup.Exists() ? uiGroup!.Alpha : alpha;
}
