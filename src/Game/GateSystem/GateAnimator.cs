using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Tweening;

namespace Orvanta.GateSystem;

/// <summary>Swings the gate's moving part between its rotation at waking (closed) and that turned by <see cref="rotateAmount"/> (open).</summary>
public sealed class GateAnimator : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 90f;

    /// <summary>The opening rotation, Euler angles in degrees.</summary>
    public Vector3 rotateAmount = new(90f, 0f, 0f);

    public Ease animationEase = Ease.InOutCubic;

    public Gate? gate;

    private Quaternion _openedStateRotation;
    private Quaternion _closedStateRotation;
    private Tween? _rotationTween;
    private Gate? _subscribed;

    public Quaternion OpenedStateRotation => _openedStateRotation;

    public Quaternion ClosedStateRotation => _closedStateRotation;

    public void Open() => SwingTo(_openedStateRotation);

    public void Close() => SwingTo(_closedStateRotation);

    protected override void OnWake()
    {
        // Closed is where the part stands now; undoing the Euler turn afterwards would be wrong for turns about several axes.
        _closedStateRotation = Transform.LocalRotation;
        _openedStateRotation = _closedStateRotation * Rotations.FromEuler(rotateAmount);
    }

    protected override void OnEnable()
    {
        _subscribed = gate;
        if (!_subscribed.Exists()) return;
        _subscribed.onOpen += Open;
        _subscribed.onClose += Close;
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.onOpen -= Open;
        _subscribed.onClose -= Close;
        _subscribed = null;
    }

    protected override void OnDestroyed() => _rotationTween?.Kill();

    /// <summary>Starts from where the part stands, so a swing reversed halfway takes half the time.</summary>
    private void SwingTo(Quaternion target)
    {
        if (_rotationTween is { IsActive: true }) _rotationTween.Kill();
        var transform = Transform;
        var degrees = AngleBetween(transform.LocalRotation, target);
        var duration = rotateSpeed > 0f ? degrees / rotateSpeed : 0f;
        _rotationTween = Tweens.To(() => transform.LocalRotation, q => transform.LocalRotation = q, target, duration)
            .SetEase(animationEase)
            .SetTarget(transform);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * GameMath.Rad2Deg;
    }
}
