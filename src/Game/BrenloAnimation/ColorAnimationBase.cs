using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Blends a target's colour from its colour at the start to <see cref="color"/>; overshooting eases overshoot the colour.</summary>
public abstract class ColorAnimationBase : TimeBasedAnimation
{
    public Color color = Color.White;

    public Color startColor;

    public abstract void SetColor(Color value);

    public abstract Color GetColor();

    protected override void OnPlay() => startColor = GetColor();

    protected override void OnProgress(float progress) => SetColor(new Color(
        startColor.R + (color.R - startColor.R) * progress,
        startColor.G + (color.G - startColor.G) * progress,
        startColor.B + (color.B - startColor.B) * progress,
        startColor.A + (color.A - startColor.A) * progress));
}
