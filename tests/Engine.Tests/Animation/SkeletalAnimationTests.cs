/*
 * Checks skeletal animation in two parts: the weights a 2D blend tree gives its clips, and a small
 * state machine run through the host's frames. The second test builds rig, clips, states and
 * transitions in code, then sets parameters and steps the host. It reads the outcome from the
 * current state, the head's rotation and a counter that the clip's event calls.
 */
using System.Numerics;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Animation;

public sealed class SkeletalAnimationTests
{
    /// <summary>
    /// A single identity key makes a clip that holds the head still, enough where only weights or
    /// states matter.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop = true) =>
        new AnimationClip(name, length, loop).SetRotationKeys(HumanBone.Head, [0f], [Quaternion.Identity]);

    /// <summary>
    /// Idle, walk and sprint sit at 0, 1 and 2 along the second axis. A point at 1.5 is halfway
    /// between walk and sprint and gives each 0.5; a point at 3 lies past the last clip and gives
    /// sprint the full weight.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 0.5f, 0.5f, 0.5f, 0f)]
    [InlineData(0f, 1.5f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 3f, 0f, 0f, 1f)]
    public void A_blend_tree_weighs_its_clips_by_the_point_between_them(float x, float z, float idle, float walk, float sprint)
    {
        var tree = new BlendTree2D("Speed X", "Speed Z").Add(Clip("Idle", 1f), Vector2.Zero).Add(Clip("Walk", 1f), Vector2.UnitY).Add(Clip("Sprint", 1f), new Vector2(0f, 2f));
        var weights = tree.WeightsAt(new Vector2(x, z)).ToArray();
        Assert.Equal([idle, walk, sprint], weights.Select(w => MathF.Round(w, 3)));
    }

    [Fact]
    public void States_change_on_bools_and_triggers_fire_clip_events_by_name_and_pose_the_rig()
    {
        using var host = new TestHost();
        var root = new SceneObject("Figure");
        var head = new SceneObject("Head", root.Transform);
        var rig = new HumanoidRig().Bind(HumanBone.Head, head.Transform);
        var nod = new AnimationClip("Nod", 1f, loop: true)
            .SetRotationKeys(HumanBone.Head, [0f, 0.5f], [Quaternion.Identity, Rotations.FromEuler(40f, 0f, 0f)])
            .AddEvent(0.25f, "OnBeat");
        var controller = new AnimatorController("Figure");
        var layer = controller.AddLayer(new AnimatorControllerLayer("Base Layer"));
        var still = layer.AddState(new AnimatorState("Still", Clip("Still", 1f)));
        var nodding = layer.AddState(new AnimatorState("Nodding", nod));
        still.AddTransition(nodding, 0f, null, new AnimatorCondition(AnimatorConditionMode.Trigger, "Go"));
        nodding.AddTransition(still, 0f, null, new AnimatorCondition(AnimatorConditionMode.IfNot, "Keep"));
        var animator = root.AddComponent<Animator>(a =>
        {
            a.Rig = rig;
            a.Controller = controller;
        });
        var beats = root.AddComponent<BeatCounter>();
        // Nodding goes back to Still as soon as Keep is false, so it has to be true before the
        // trigger fires.
        animator.SetBool("Keep", true);
        host.Step();
        Assert.Equal("Still", animator.GetCurrentState(0)!.Name);

        animator.SetTrigger("Go");
        host.FrameSeconds = 0.05f;
        // Ten frames of 0.05 s bring the clip to its key at 0.5 s, where the head is turned by 40
        // degrees.
        host.Step(10);
        Assert.Equal("Nodding", animator.GetCurrentState(0)!.Name);
        Assert.False(animator.IsTriggerSet(Animator.StringToHash("Go")));
        Assert.Equal(40f, Rotations.Angle(Quaternion.Identity, head.Transform.LocalRotation), 1f);
        // Another 1.5 s makes about 2 s in all. The event at 0.25 s is passed in both rounds of
        // the one-second loop, hence two beats.
        host.Step(30);
        Assert.Equal(2, beats.Beats);

        animator.SetBool("Keep", false);
        host.Step();
        Assert.Equal("Still", animator.GetCurrentState(0)!.Name);
    }

    private sealed class BeatCounter : Behaviour
    {
        public int Beats { get; private set; }

        /// <summary>
        /// Found by the name given to AddEvent, so renaming it breaks the link without a compile
        /// error. An event from a clip at half weight or less is not counted.
        /// </summary>
        public void OnBeat(AnimationEvent animationEvent) => Beats += animationEvent.ClipWeight > 0.5f ? 1 : 0;
    }
}
