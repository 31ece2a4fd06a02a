/*
 * Builds small AnimationCurve objects and compares their values, slopes and tangents with figures
 * that can be worked out by hand.
 */
using Roadhaven.Engine.Animation;

namespace Roadhaven.Engine.Tests.Tweening;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void A_linear_curve_is_straight_and_held_outside_its_keys(float time, float value)
    {
        Assert.Equal(value, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(time), 0.0001f);
    }

    [Fact]
    public void Smooth_tangents_pass_through_every_key_without_kinks_and_may_overshoot()
    {
        var curve = AnimationCurve.Smooth((0f, 0f), (0.5f, 1.5f), (1f, 1f));

        Assert.Equal(1.5f, curve.Evaluate(0.5f), 0.0001f);
        // Slopes just before and just after the middle key, taken over steps of 0.001; a kink
        // would make them differ.
        var left = (curve.Evaluate(0.5f) - curve.Evaluate(0.499f)) / 0.001f;
        var right = (curve.Evaluate(0.501f) - curve.Evaluate(0.5f)) / 0.001f;
        Assert.Equal(left, right, 0.05f);
        // A straight line from 1.5 down to 1 would give 1.45 here, so the curve has to run above
        // it.
        Assert.True(curve.Evaluate(0.55f) > 1.45f);
        Assert.Equal(0f, curve.Keys[0].OutTangent);
        // An inner key takes the slope between its neighbours, here (1 - 0) / (1 - 0) = 1, while
        // the first key gets 0.
        Assert.Equal(1f, curve.Keys[1].OutTangent, 0.0001f);
    }

    [Fact]
    public void Added_keys_keep_time_order_and_smooth_their_neighbours()
    {
        var curve = new AnimationCurve();
        curve.AddKey(1f, 2f);
        curve.AddKey(0f, 0f);
        var middle = curve.AddKey(0.5f, 0.5f);

        // AddKey returns the key's index in time order, not the order of adding.
        Assert.Equal(1, middle);
        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        // The neighbours give (2 - 0) / (1 - 0) = 2.
        Assert.Equal(2f, curve.Keys[1].InTangent, 0.0001f);
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }
}
