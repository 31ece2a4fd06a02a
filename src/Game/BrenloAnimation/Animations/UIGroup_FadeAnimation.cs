/*
 * Gives the alpha blend its canvas group, whose alpha is a value of its own, so no colour has to
 * be rebuilt.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Blends a canvas group's alpha.</summary>
public sealed class UIGroup_FadeAnimation : FadeAnimationBase
{
    public const string MenuPath = "Fade/Canvas Group";

    public CanvasGroup? uiGroup;

    public override string Title => TitleOf("Canvas Group Fade", uiGroup);

    public override void SetAlpha(float value)
    {
        if (uiGroup.Exists()) uiGroup!.Alpha = value;
    }

    /// <summary>
    /// With no group, start and target alpha are equal and the blend stays constant.
    /// </summary>
    public override float GetAlpha() => uiGroup.Exists() ? uiGroup!.Alpha : alpha;
}
