using System.Numerics;

namespace Orvanta.Spline;

/// <summary>
/// A follower that goes back and forth: on every other run it is placed counting back from the end, turned round,
/// while <see cref="SplineFollower.Distance"/> keeps counting forward.
/// </summary>
public class SplineFollowerYoyo : SplineFollower
{
    private static readonly Quaternion s_turnRound = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private float _distanceCache;

    /// <summary>Whether the current run goes from the end back to the start.</summary>
    public bool IsReverseFollow { get; private set; }

    protected override void OnTransformPreupdate()
    {
        _distanceCache = Distance;
        if (IsReverseFollow) SetDistance(SplineBehaviour!.Length - _distanceCache);
    }

    protected override void OnTransformUpdate()
    {
        if (IsReverseFollow) Transform.Rotation *= s_turnRound;
        SetDistance(_distanceCache);
    }

    protected override void OnPathComplete()
    {
        IsReverseFollow = !IsReverseFollow;
        SetDistance(Wrap(Distance, SplineBehaviour!.Length));
        StartFollowing();
    }
}
