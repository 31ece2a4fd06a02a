using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Sets a target's colour to <see cref="color"/> when the step starts.</summary>
public abstract class InstantColorAnimationBase : AnimationBase
{
    public Color color = Color.White;

    public abstract void SetColor(Color value);

    public abstract Color GetColor();

    protected override void OnPlay() => SetColor(color);
}
