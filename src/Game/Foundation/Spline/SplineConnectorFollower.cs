using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Spline;

/// <summary>
/// Steers a follower through connectors: at the end of a curve it takes one of the curve's connectors at random,
/// carrying the overshoot; at the end of a connector it moves on to the connector's target point.
/// </summary>
public sealed class SplineConnectorFollower : Behaviour
{
    /// <summary>The follower steered; the one on this object when none is set.</summary>
    public SplineFollower? SplineFollower { get; set; }

    /// <summary>The connector being travelled, or null.</summary>
    public SplineConnector? CurrentConnector { get; private set; }

    protected override void OnWake() => SplineFollower ??= GetComponent<SplineFollower>();

    protected override void OnEnable()
    {
        if (SplineFollower.Exists()) SplineFollower!.OnPathCompleted += OnPathCompleted;
        else Log.Warning($"Spline connector follower {Name} has no spline follower to steer.", this);
    }

    protected override void OnDisable()
    {
        if (SplineFollower.Exists()) SplineFollower!.OnPathCompleted -= OnPathCompleted;
    }

    private void OnPathCompleted()
    {
        var follower = SplineFollower!;
        var current = follower.SplineBehaviour!;
        var overshoot = SplineFollower.Wrap(follower.Distance, current.Length);
        if (CurrentConnector is not null)
        {
            var target = CurrentConnector.TargetSpline;
            if (target.Exists())
            {
                follower.SetSpline(target!);
                follower.SetDistance(target!.Length * CurrentConnector.TargetSplinePercent);
            }
            CurrentConnector = null;
        }
        else if (SplineConnectionManagement.TryGetConnectorCollection(current, out var connectors) && connectors.Count > 0)
        {
            var connector = connectors.GetConnector(SharedRandom.Range(0, connectors.Count));
            CurrentConnector = connector;
            follower.SetDistance(overshoot);
            follower.SetSpline(connector);
        }
        follower.StartFollowing();
    }
}
