/*
 * Checks that a layer weight is tweened from its current value to a target as the host's time
 * advances, and that an unknown layer name throws at the call, before any step.
 */
using Orvanta.Utilities;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Tweening;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class AnimatorTweenExtensionsTests
{
    [Theory]
    [InlineData(false, 0.56f)]
    [InlineData(true, 1f)]
    public void A_layer_weight_tweens_from_its_current_value_with_or_without_snapping(bool snapping, float partway)
    {
        using var host = new TestHost();
        var animator = new SceneObject("Character").AddComponent<Animator>();
        var aim = animator.AddLayer("Aim", 0.2f);

        var tween = animator.TweenLayerWeight("Aim", 0.8f, 1f, snapping);
        tween.SetEase(Ease.Linear);
        // At 0.6 of the one-second linear tween the weight is 0.2 + 0.6 × 0.6 = 0.56, which
        // snapping rounds to 1. The next step passes the end, where 0.8 also snaps to 1.
        host.Step(0.6f);
        Assert.Equal(partway, animator.GetLayerWeight(aim), 2);
        host.Step(0.5f);
        Assert.Equal(snapping ? 1f : 0.8f, animator.GetLayerWeight(aim), 3);
    }

    [Fact]
    public void An_unknown_layer_is_an_argument_error()
    {
        using var host = new TestHost();
        var animator = new SceneObject("Character").AddComponent<Animator>();
        Assert.Throws<ArgumentException>(() => animator.TweenLayerWeight("Missing", 1f, 1f));
    }
}
