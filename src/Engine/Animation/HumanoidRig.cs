using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Animation;

/// <summary>
/// A humanoid skeleton: which transform is which bone, and each bone's rest pose. Clips rotate bones relative to their
/// rest rotation; the hips also move relative to their rest position. Meshes parented to the bones are skinned by that.
/// </summary>
public sealed class HumanoidRig
{
    /// <summary>How many humanoid bones there are.</summary>
    public static readonly int BoneCount = Enum.GetValues<HumanBone>().Length;

    private readonly Transform?[] _bones = new Transform?[BoneCount];
    private readonly Quaternion[] _restRotations = new Quaternion[BoneCount];
    private Vector3 _hipsRestPosition;

    /// <summary>Makes <paramref name="transform"/> the bone <paramref name="bone"/>, its current local pose the rest pose.</summary>
    public HumanoidRig Bind(HumanBone bone, Transform transform)
    {
        _bones[(int)bone] = transform;
        _restRotations[(int)bone] = transform.LocalRotation;
        if (bone == HumanBone.Hips) _hipsRestPosition = transform.LocalPosition;
        return this;
    }

    /// <summary>The bone's transform, or null when the rig has none.</summary>
    public Transform? GetBone(HumanBone bone) => _bones[(int)bone];

    /// <summary>Sets every bound bone to the rest pose turned by <paramref name="pose"/>.</summary>
    public void Apply(HumanPose pose)
    {
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = _bones[i];
            if (bone is null) continue;
            bone.LocalRotation = _restRotations[i] * pose.Rotations[i];
        }
        if (_bones[(int)HumanBone.Hips] is { } hips) hips.LocalPosition = _hipsRestPosition + pose.HipsOffset;
    }
}
