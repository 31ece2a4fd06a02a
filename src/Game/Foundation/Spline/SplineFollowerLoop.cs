namespace Orvanta.Spline;

/// <summary>A follower that starts over from the beginning at the end, carrying the overshoot.</summary>
public class SplineFollowerLoop : SplineFollower
{
    protected override void OnPathComplete()
    {
        SetDistance(Wrap(Distance, SplineBehaviour!.Length));
        StartFollowing();
    }
}
