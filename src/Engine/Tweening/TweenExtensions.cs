/*
 * Wraps a property in a getter and a setter, and hands them to Tweens.To or PunchTween. The tween
 * registers itself on construction, so it runs without a further call, and the getter is read only
 * once its delay has passed. SetTarget lets Tweens.Kill and IsTweening find the tween by its
 * object. Nothing stops an earlier tween of the same property: both write each frame, and the one
 * added later wins.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tweening;

/// <summary>Move, scale, rotation, punch, colour and fade tweens of transforms and interface parts, each targeting what it moves.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// With the default OutQuad ease, a move from 0 to 10 is already at 7.5 at half time.
    /// </summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, to, duration).SetTarget(transform);

    /// <summary>
    /// Works in the parent's space, so the path moves along with the parent.
    /// </summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration).SetTarget(transform);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration).SetTarget(transform);

    /// <summary>
    /// Uses one factor for all three axes: 2 becomes (2, 2, 2).
    /// </summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) => transform.TweenScale(new Vector3(to), duration);

    /// <summary>Turns the world rotation to Euler angles in degrees.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.To(() => transform.Rotation, q => transform.Rotation = q, Rotations.FromEuler(eulerDegrees), duration).SetTarget(transform);

    /// <summary>Turns the local rotation to Euler angles in degrees.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.To(() => transform.LocalRotation, q => transform.LocalRotation = q, Rotations.FromEuler(eulerDegrees), duration).SetTarget(transform);

    /// <summary>Shakes the scale by <paramref name="punch"/> and returns to it.</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Shakes the local position by <paramref name="punch"/> and returns to it.</summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>
    /// Overshooting eases pass the target before settling: OutBack from 0 to 100 reaches about 110.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration).SetTarget(rect);

    /// <summary>
    /// Changes Alpha only: a group faded to 0 keeps its Interactable and BlocksRaycasts flags.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, to, duration).SetTarget(group);

    /// <summary>
    /// Blends all four channels, so it also writes alpha and competes with a TweenAlpha on the same
    /// graphic.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, to, duration).SetTarget(graphic);

    /// <summary>
    /// The setter reads the current colour again on each step, so red, green and blue changes made
    /// during the fade are kept.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), to, duration).SetTarget(graphic);

    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Tweens.To(() => image.FillAmount, f => image.FillAmount = f, to, duration).SetTarget(image);
}
