namespace Orvanta.BrenloAnimation;

/// <summary>Sets a target's alpha to <see cref="alpha"/> when the step starts.</summary>
public abstract class InstantFadeAnimationBase : AnimationBase
{
    public float alpha = 1f;

    public abstract void SetFade(float value);

    public abstract float GetFade();

    protected override void OnPlay() => SetFade(alpha);
}
