/*
 * Runs a wash bay through one whole wash and checks its water jet, brush and roller against the
 * clock. The animator's "Wash" trigger starts it, host steps move time on, and DegreesPerFrame
 * measures spin by stepping one more frame, so every measurement also uses up a little of the
 * wash.
 */
using System.Numerics;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.Services;

namespace Roadhaven.Game.Tests.Glue.Services;

public sealed class WashBrushesTests
{
    [Fact]
    public void A_wash_trigger_sprays_and_spins_the_brushes_for_the_length_of_a_wash_then_winds_them_down()
    {
        using var host = new TestHost();
        var bay = new SceneObject("Wash Bay");
        var animator = bay.AddComponent<Animator>();
        var brush = new SceneObject("Brush", bay.Transform).Transform;
        var roller = new SceneObject("Roller", bay.Transform).Transform;
        var jet = new SceneObject("Jet", bay.Transform).AddComponent<ParticleSystem>();
        bay.AddComponent<WashBrushes>(b =>
        {
            b.animator = animator;
            b.brushes = [brush];
            b.roller = roller;
            b.water = [jet];
            b.washDuration = 4f;
            b.turnsPerSecond = 1.5f;
        });

        host.Step(1f);
        Assert.False(jet.IsPlaying);
        Assert.Equal(0f, DegreesPerFrame(host, brush), 3);

        animator.SetTrigger("Wash");
        host.Step(2.5f);
        Assert.True(jet.IsPlaying);
        // The trigger has been consumed by now, so one trigger gives one wash.
        Assert.False(animator.IsTriggerSet(Animator.StringToHash("Wash")));
        // Nearly up to speed: 1.5 turns a second is 9 degrees a frame at 60 frames a second.
        Assert.InRange(DegreesPerFrame(host, brush), 8f, 9.1f);
        Assert.InRange(DegreesPerFrame(host, roller), 8f, 9.1f);

        // With the earlier 2.5 seconds this passes the 4 second wash, so the water has stopped
        // while the brushes may still be slowing.
        host.Step(2f);
        Assert.False(jet.IsPlaying);
        host.Step(3f);
        Assert.InRange(DegreesPerFrame(host, brush), 0f, 0.1f);
    }

    private static float DegreesPerFrame(TestHost host, Transform part)
    {
        var before = part.LocalRotation;
        host.Step();
        // A quaternion and its negative are the same rotation, hence Abs. Min keeps rounding from
        // pushing the dot above 1, where Acos gives NaN.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(before, part.LocalRotation)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
