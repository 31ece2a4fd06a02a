/*
 * Gives the rotation step access to a transform's world rotation instead of its local one;
 * HasTarget reports whether the transform exists.
 */
using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Turns a transform's world rotation.</summary>
public sealed class Transform_Rotation : RotationAnimationBase
{
    public const string MenuPath = "Transform/Rotation";

    public Transform? transform;

    public override string Title => TitleOf("Transform Rotation", transform.Exists() ? transform!.SceneObject : null);

    /// <summary>
    /// Must be true before GetRotation or SetRotation runs, since both use the transform unchecked.
    /// </summary>
    protected override bool HasTarget => transform.Exists();

    protected override Quaternion GetRotation() => transform!.Rotation;

    protected override void SetRotation(Quaternion value) => transform!.Rotation = value;
}
