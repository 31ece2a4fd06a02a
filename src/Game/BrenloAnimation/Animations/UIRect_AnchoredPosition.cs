/*
 * Gives the position step access to a rectangle's anchored position, using the three-part form so
 * that values pass as Vector3 without conversion.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Moves an interface rectangle's anchored position.</summary>
public sealed class UIRect_AnchoredPosition : PositionAnimationBase
{
    public const string MenuPath = "Transform/Anchored Position";

    public RectTransform? rectTransform;

    public override string Title => TitleOf("Interface Rectangle Position", rectTransform.Exists() ? rectTransform!.SceneObject : null);

    /// <summary>
    /// Guards the two accessors below, which use the rectangle unchecked and need this to be true.
    /// </summary>
    protected override bool HasTarget => rectTransform.Exists();

    protected override Vector3 GetPosition() => rectTransform!.AnchoredPosition3D;

    protected override void SetPosition(Vector3 value) => rectTransform!.AnchoredPosition3D = value;
}
