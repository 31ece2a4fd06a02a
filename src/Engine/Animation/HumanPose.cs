using System.Numerics;

namespace Roadhaven.Engine.Animation;

/// <summary>
/// A pose as each bone's rotation from rest and the hips' offset from rest. Poses blend by weighted sums that are
/// normalised at the end, so the order in which motions add does not matter.
/// </summary>
public sealed class HumanPose
{
    /// <summary>Each bone's rotation relative to its rest rotation, by <see cref="HumanBone"/>.</summary>
    public readonly Quaternion[] Rotations = new Quaternion[HumanoidRig.BoneCount];

    /// <summary>The hips' offset from their rest position.</summary>
    public Vector3 HipsOffset;

    /// <summary>The summed weight of what was added since the last <see cref="Clear"/>.</summary>
    public float Weight { get; private set; }

    public HumanPose() => Clear();

    /// <summary>Empties the sum.</summary>
    public void Clear()
    {
        Array.Clear(Rotations);
        HipsOffset = Vector3.Zero;
        Weight = 0f;
    }

    /// <summary>Adds one bone's rotation with a weight, on the same side of the sphere as the sum so far.</summary>
    public void AddRotation(int bone, Quaternion rotation, float weight)
    {
        var sum = Rotations[bone];
        if (Quaternion.Dot(sum, rotation) < 0f) rotation = -rotation;
        Rotations[bone] = sum + rotation * weight;
    }

    /// <summary>Adds a hips offset with a weight.</summary>
    public void AddHipsOffset(Vector3 offset, float weight) => HipsOffset += offset * weight;

    /// <summary>Counts <paramref name="weight"/> into the sum's weight; called once per sampled motion.</summary>
    public void AddWeight(float weight) => Weight += weight;

    /// <summary>Turns the sums into a pose: unit rotations (identity where nothing was added) and the mean offset.</summary>
    public void Normalize()
    {
        for (var i = 0; i < Rotations.Length; i++)
            Rotations[i] = Rotations[i].LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(Rotations[i]);
        if (Weight > 0f) HipsOffset /= Weight;
    }

    /// <summary>Blends <paramref name="over"/> onto this pose by <paramref name="weight"/> on the bones of <paramref name="mask"/> (all when null).</summary>
    public void BlendOver(HumanPose over, float weight, IReadOnlySet<HumanBone>? mask)
    {
        if (weight <= 0f) return;
        for (var i = 0; i < Rotations.Length; i++)
            if (mask is null || mask.Contains((HumanBone)i)) Rotations[i] = Quaternion.Slerp(Rotations[i], over.Rotations[i], weight);
        if (mask is null || mask.Contains(HumanBone.Hips)) HipsOffset = Vector3.Lerp(HipsOffset, over.HipsOffset, weight);
    }
}
