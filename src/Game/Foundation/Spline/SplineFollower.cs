using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Orvanta.Spline;

/// <summary>
/// Moves its object along a spline at <see cref="FollowSpeed"/> units per second from <see cref="StartPercent"/>,
/// and stops at the end. Subclasses loop or turn back in <see cref="OnPathComplete"/>.
/// </summary>
public class SplineFollower : Behaviour
{
    private SplineBehaviour? _splineBehaviour;
    private bool _isFollow = true;
    private float _followSpeed = 1f;
    private float _startPercent;
    private bool _missingSplineLogged;

    /// <summary>The curve followed; set by <see cref="SetSpline"/>.</summary>
    public SplineBehaviour? SplineBehaviour => _splineBehaviour;

    /// <summary>Whether the object moves.</summary>
    public bool IsFollow => _isFollow;

    /// <summary>Distance units per second, never below 0.</summary>
    public float FollowSpeed
    {
        get => _followSpeed;
        set => _followSpeed = MathF.Max(value, 0f);
    }

    /// <summary>Where the object starts, as a fraction of the curve's length (0 to 1).</summary>
    public float StartPercent
    {
        get => _startPercent;
        set => _startPercent = GameMath.Clamp01(value);
    }

    /// <summary>The distance travelled along the current curve.</summary>
    public float Distance { get; private set; }

    public float Percent
    {
        get
        {
            var length = CurrentLength;
            return length > 0f ? Distance / length : 0f;
        }
    }

    /// <summary>Raised each time the object reaches the end of its curve, after <see cref="OnPathComplete"/>.</summary>
    public event Action? OnPathCompleted;

    public void SetSpline(SplineBehaviour splineBehaviour)
    {
        ArgumentNullException.ThrowIfNull(splineBehaviour);
        Distance = Math.Clamp(Distance, 0f, splineBehaviour.Length);
        _splineBehaviour = splineBehaviour;
    }

    /// <summary>Sets the distance, clamped to the current curve.</summary>
    public void SetDistance(float distance) => Distance = Math.Clamp(distance, 0f, CurrentLength);

    public void StartFollowing() => _isFollow = true;

    public void StopFollowing() => _isFollow = false;

    /// <summary>The remainder of <paramref name="distance"/> over <paramref name="length"/>; 0 on a curve of no length.</summary>
    internal static float Wrap(float distance, float length) => length > 0f ? distance % length : 0f;

    protected virtual void OnTransformPreupdate() { }

    protected virtual void OnTransformUpdate() { }

    /// <summary>The object reached the end of its curve: it stops there.</summary>
    protected virtual void OnPathComplete() => _isFollow = false;

    protected override void OnWake()
    {
        // Stands in for the editor placing the object at its start.
        if (!_splineBehaviour.Exists()) return;
        var start = _splineBehaviour!.Evaluate(_startPercent);
        Transform.SetPositionAndRotation(start.Position, start.Rotation);
    }

    protected override void OnFirstFrame()
    {
        if (HasSpline()) SetDistance(CurrentLength * _startPercent);
    }

    protected override void OnFrame()
    {
        if (!_isFollow || !HasSpline()) return;
        Distance += _followSpeed * Time.DeltaTime;
        if (Distance >= CurrentLength)
        {
            OnPathComplete();
            OnPathCompleted?.Invoke();
        }
        OnTransformPreupdate();
        var sample = _splineBehaviour!.EvaluateByDistance(Distance);
        Transform.SetPositionAndRotation(sample.Position, sample.Rotation);
        OnTransformUpdate();
    }

    private float CurrentLength => _splineBehaviour.Exists() ? _splineBehaviour!.Length : 0f;

    private bool HasSpline()
    {
        if (_splineBehaviour.Exists()) return true;
        if (!_missingSplineLogged) Log.Warning($"Spline follower {Name} has no spline to follow; it stays where it is.", this);
        _missingSplineLogged = true;
        return false;
    }
}
