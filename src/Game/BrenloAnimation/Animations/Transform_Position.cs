/*
 * Gives the position step access to a transform's world position instead of its local one;
 * HasTarget reports whether the transform exists.
 */
using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Moves a transform's world position.</summary>
public sealed class Transform_Position : PositionAnimationBase
{
    public const string MenuPath = "Transform/Position";

    public Transform? transform;

    /// <summary>
    /// The name shown is that of the transform's scene object; a missing transform passes null and
    /// shows "none".
    /// </summary>
    public override string Title => TitleOf("Transform Position", transform.Exists() ? transform!.SceneObject : null);

    protected override bool HasTarget => transform.Exists();

    protected override Vector3 GetPosition() => transform!.Position;

    protected override void SetPosition(Vector3 value) => transform!.Position = value;
}
