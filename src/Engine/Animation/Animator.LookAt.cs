using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Animation;

/// <summary>
/// The look-at goal: after each inverse-kinematics pass the upper body and then the neck and head turn toward the look
/// position, the body by half its weight at most (spread over spine, chest and upper chest), the head by the rest.
/// </summary>
public sealed partial class Animator
{
    // How far the turn may go from the body's forward before it stops following the point.
    private const float MaxLookYaw = 85f;
    private const float MaxLookPitch = 50f;

    private static readonly HumanBone[] s_bodyChain = [HumanBone.Spine, HumanBone.Chest, HumanBone.UpperChest];
    private static readonly HumanBone[] s_headChain = [HumanBone.Neck, HumanBone.Head];

    /// <summary>The world point the head turns toward.</summary>
    public Vector3 LookAtPosition { get; private set; }

    /// <summary>The overall look-at weight, 0 to 1.</summary>
    public float LookAtWeight { get; private set; }

    /// <summary>The upper body's share, 0 to 1.</summary>
    public float LookAtBodyWeight { get; private set; }

    /// <summary>The head's share, 0 to 1.</summary>
    public float LookAtHeadWeight { get; private set; }

    /// <summary>Sets the look-at point; call from an inverse-kinematics hook.</summary>
    public void SetLookAtPosition(Vector3 position) => LookAtPosition = position;

    /// <summary>Sets the look-at weights, each clamped to 0 to 1; call from an inverse-kinematics hook.</summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f)
    {
        LookAtWeight = GameMath.Clamp01(weight);
        LookAtBodyWeight = GameMath.Clamp01(bodyWeight);
        LookAtHeadWeight = GameMath.Clamp01(headWeight);
    }

    private void ApplyLookAt()
    {
        if (LookAtWeight <= 0f || Rig?.GetBone(HumanBone.Head) is not { } head) return;
        var toPoint = LookAtPosition - head.Position;
        if (toPoint.LengthSquared() < 1e-6f) return;
        var local = Vector3.Transform(Vector3.Normalize(toPoint), Quaternion.Inverse(Transform.Rotation));
        var yaw = Math.Clamp(MathF.Atan2(local.X, local.Z) * 180f / MathF.PI, -MaxLookYaw, MaxLookYaw);
        var pitch = Math.Clamp(-MathF.Asin(Math.Clamp(local.Y, -1f, 1f)) * 180f / MathF.PI, -MaxLookPitch, MaxLookPitch);
        // The whole turn in world space, from the body's forward to the (limited) direction of the point.
        var turn = Transform.Rotation * Rotations.FromEuler(pitch, yaw, 0f) * Quaternion.Inverse(Transform.Rotation);
        var bodyShare = LookAtWeight * LookAtBodyWeight * 0.5f;
        var headShare = LookAtWeight * LookAtHeadWeight * (1f - bodyShare);
        TurnChain(s_bodyChain, turn, bodyShare);
        TurnChain(s_headChain, turn, headShare);
    }

    private void TurnChain(HumanBone[] chain, Quaternion turn, float share)
    {
        if (share <= 0f) return;
        var bones = 0;
        foreach (var bone in chain)
            if (Rig!.GetBone(bone) is not null) bones++;
        if (bones == 0) return;
        // Each bone turns by its part; a parent's turn carries its children, so the parts add up along the chain.
        var part = Quaternion.Slerp(Quaternion.Identity, turn, share / bones);
        foreach (var bone in chain)
            if (Rig!.GetBone(bone) is { } transform) transform.Rotation = part * transform.Rotation;
    }
}
