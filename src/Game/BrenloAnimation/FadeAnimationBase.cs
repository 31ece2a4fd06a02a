namespace Orvanta.BrenloAnimation;

/// <summary>Blends a target's alpha from its alpha at the start to <see cref="alpha"/>, not clamped.</summary>
public abstract class FadeAnimationBase : TimeBasedAnimation
{
    public float alpha = 1f;

    public float startAlpha;

    public abstract void SetAlpha(float value);

    public abstract float GetAlpha();

    protected override void OnPlay() => startAlpha = GetAlpha();

    protected override void OnProgress(float progress) => SetAlpha(startAlpha + (alpha - startAlpha) * progress);
}
