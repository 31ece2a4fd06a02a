using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Turns a rotation to the Euler angles <see cref="rotation"/> (or by them, in relative mode) with a normalised linear blend; progress is clamped.</summary>
public abstract class RotationAnimationBase : TimeBasedAnimation
{
    public Vector3 rotation;

    public bool relativeMode;

    public Quaternion startRotation = Quaternion.Identity;

    public Quaternion endRotation = Quaternion.Identity;

    protected abstract bool HasTarget { get; }

    protected abstract Quaternion GetRotation();

    protected abstract void SetRotation(Quaternion value);

    protected override void OnPlay()
    {
        if (!HasTarget) return;
        startRotation = GetRotation();
        var target = Rotations.FromEuler(rotation);
        endRotation = relativeMode ? startRotation * target : target;
    }

    protected override void OnProgress(float progress)
    {
        if (!HasTarget) return;
        SetRotation(Quaternion.Lerp(startRotation, endRotation, GameMath.Clamp01(progress)));
    }
}
