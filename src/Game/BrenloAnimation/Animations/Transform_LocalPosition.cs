/*
 * Gives the position step access to a transform's local position, with HasTarget telling whether
 * there is a transform to use.
 */
using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Moves a transform's local position.</summary>
public sealed class Transform_LocalPosition : PositionAnimationBase
{
    public const string MenuPath = "Transform/Local Position";

    public Transform? transform;

    public override string Title => TitleOf("Transform Local Position", transform.Exists() ? transform!.SceneObject : null);

    protected override bool HasTarget => transform.Exists();

    /// <summary>
    /// Reads the transform unchecked, as SetPosition writes it, so HasTarget must hold before
    /// either is called.
    /// </summary>
    protected override Vector3 GetPosition() => transform!.LocalPosition;

    protected override void SetPosition(Vector3 value) => transform!.LocalPosition = value;
}
