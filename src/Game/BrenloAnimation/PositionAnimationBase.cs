using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Moves a position to <see cref="position"/> (or by it, in relative mode); progress is clamped, so positions never overshoot.</summary>
public abstract class PositionAnimationBase : TimeBasedAnimation
{
    public Vector3 position;

    public bool relativeMode;

    public Vector3 startPosition;

    public Vector3 endPosition;

    protected abstract bool HasTarget { get; }

    protected abstract Vector3 GetPosition();

    protected abstract void SetPosition(Vector3 value);

    protected override void OnPlay()
    {
        if (!HasTarget) return;
        startPosition = GetPosition();
        endPosition = relativeMode ? startPosition + position : position;
    }

    protected override void OnProgress(float progress)
    {
        if (!HasTarget) return;
        SetPosition(startPosition + (endPosition - startPosition) * GameMath.Clamp01(progress));
    }
}
