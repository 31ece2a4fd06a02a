/*
 * Gives the rotation step access to a transform's local rotation as a quaternion, with HasTarget
 * telling whether there is a transform to use.
 */
using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Turns a transform's local rotation.</summary>
public sealed class Transform_LocalRotation : RotationAnimationBase
{
    public const string MenuPath = "Transform/Local Rotation";

    public Transform? transform;

    public override string Title => TitleOf("Transform Local Rotation", transform.Exists() ? transform!.SceneObject : null);

    protected override bool HasTarget => transform.Exists();

    /// <summary>
    /// Neither this nor SetRotation checks the transform, so both rely on HasTarget being true.
    /// </summary>
    protected override Quaternion GetRotation() => transform!.LocalRotation;

    protected override void SetRotation(Quaternion value) => transform!.LocalRotation = value;
}
