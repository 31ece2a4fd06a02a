using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Tweening;

namespace Orvanta.Utilities;

public static class AnimatorTweenExtensions
{
    /// <summary>
    /// A tween of a layer's weight from its current value to <paramref name="endValue"/>; the layer is found by name once,
    /// when the tween is made, and the animator is the tween's target.
    /// </summary>
    public static ValueTween<float> TweenLayerWeight(this Animator animator, string layerName, float endValue, float duration, bool snapping = false)
    {
        var layer = animator.GetLayerIndex(layerName);
        if (layer < 0) throw new ArgumentException($"The animator has no layer named '{layerName}'.", nameof(layerName));
        var tween = Tweens.To(() => animator.GetLayerWeight(layer), weight => animator.SetLayerWeight(layer, snapping ? MathF.Round(weight) : weight), endValue, duration);
        tween.SetTarget(animator);
        return tween;
    }
}
