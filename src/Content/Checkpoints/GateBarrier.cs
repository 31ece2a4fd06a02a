using System.Numerics;
using Orvanta.GateSystem;
using Orvanta.InteractionSystem;
using Roadhaven.Content.Navigation;
using Roadhaven.Engine.Core;
using static Roadhaven.Content.Checkpoints.CheckpointParts;

namespace Roadhaven.Content.Checkpoints;

/// <summary>
/// A lifting barrier across a driveway: it rises while a car it knows is in front of or under it, and someone on foot
/// at its control box opens or closes it with F.
/// </summary>
public static class GateBarrier
{
    /// <summary>The channel over which on-foot players find gate control boxes.</summary>
    public static readonly InteractableObjectData ControlChannel = new("Gate Controls");

    private const float ArmHeight = 1.1f;

    private static readonly Color s_post = Color.FromHex("#5B6270");
    private static readonly Color s_arm = Color.FromHex("#F4F4F0");
    private static readonly Color s_stripe = Color.FromHex("#D83A32");

    /// <summary>
    /// Builds a barrier named <paramref name="name"/> whose arm pivots at <paramref name="pivot"/> and reaches
    /// <paramref name="width"/> metres along the barrier's forward axis, turned by <paramref name="yaw"/> degrees.
    /// </summary>
    public static Gate Build(string name, Vector3 pivot, float yaw, float width)
    {
        var root = new SceneObject(name);
        root.Transform.SetPositionAndRotation(pivot, Rotations.FromEuler(0f, yaw, 0f));
        var gate = root.AddComponent<Gate>();

        Solid(root.Transform, "Pivot Post", new Vector3(0f, ArmHeight * 0.5f, -0.3f), new Vector3(0.5f, ArmHeight, 0.5f), s_post);
        Solid(root.Transform, "Rest Post", new Vector3(0f, (ArmHeight - 0.15f) * 0.5f, width), new Vector3(0.25f, ArmHeight - 0.15f, 0.25f), s_post);

        var arm = new SceneObject("Arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, ArmHeight, 0f);
        Drawn(arm.Transform, "Boom", new Vector3(0f, 0f, width * 0.5f), new Vector3(0.18f, 0.18f, width), s_arm);
        for (var z = 0.8f; z < width; z += 1.6f)
            Drawn(arm.Transform, "Stripe", new Vector3(0f, 0f, z), new Vector3(0.2f, 0.2f, 0.6f), s_stripe);
        // Lifted about the barrier's sideways axis, far end up.
        arm.AddComponent<GateAnimator>(a =>
        {
            a.gate = gate;
            a.rotateAmount = new Vector3(-80f, 0f, 0f);
            a.rotateSpeed = 120f;
        });

        // Reaching out on both sides of the arm, so a car stops seeing it closed well before it gets there.
        var trigger = Area(root.Transform, "Gate Trigger", new Vector3(0f, 0f, width * 0.5f), new Vector3(14f, 3f, width));
        var detector = trigger.AddComponent<GateDetector>();
        trigger.AddComponent<AutomaticGateTrigger>(t =>
        {
            t.gate = gate;
            t.detector = detector;
        });

        Solid(root.Transform, "Control Box", new Vector3(-1.2f, 0.7f, -1.2f), new Vector3(0.5f, 1.4f, 0.4f), s_post);
        Drawn(root.Transform, "Control Button", new Vector3(-1.2f, 1.15f, -1.41f), new Vector3(0.2f, 0.2f, 0.04f), s_stripe);
        var controls = Area(root.Transform, "Gate Controls", new Vector3(-1.2f, 0f, -1.2f), new Vector3(2.4f, 2f, 2.4f));
        controls.AddComponent<InteractableGate>(i =>
        {
            i.Gate = gate;
            i.InteractableObjectData = ControlChannel;
        });

        MapViews.Icon(root.Transform, "Gate Map Icon", MapIcons.Gate, 8f);
        return gate;
    }
}
