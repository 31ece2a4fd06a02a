using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Splines;

namespace Orvanta.MissionSystem;

/// <summary>
/// The computer driver of one opponent: taken from the opponent's object when it joins the race, sent along the
/// race path at the start, and stopped when it finishes or leaves. The path's bends set its speed, so it races flat
/// out on the straights and brakes for the corners instead of running wide.
/// </summary>
public sealed class RaceOpponentDriving
{
    /// <summary>Sideways grip the opponents count on in a bend, m/s².</summary>
    public const float LateralGrip = 7.5f;

    /// <summary>How hard they brake before a bend, m/s².</summary>
    public const float Braking = 5.5f;

    private const float FollowDistance = 10f;
    private const float UpdateRate = 0.2f;

    private AIVehicleController? _controller;

    public AIVehicleController? Controller => _controller;

    public void Enter(Component racer)
    {
        _controller = racer.GetComponent<AIVehicleController>();
        if (_controller is null) Log.Error($"The opponent {racer.SceneObject.Name} has no computer driver; it will not race.", racer.SceneObject);
    }

    public void FollowPath(Transform source, SplinePath? path)
    {
        if (!_controller.Exists() || path is null) return;
        _controller!.StartFollow(new SplineNavigator(source, path, float.PositiveInfinity, FollowDistance, UpdateRate)
        {
            CornerSpeeds = new CornerSpeedProfile(path, LateralGrip, Braking),
        });
    }

    public void FollowTo(Transform source, Transform destination)
    {
        if (!_controller.Exists()) return;
        _controller!.StartFollow(new SmartNavigator(source, destination, float.PositiveInfinity, 3f, UpdateRate, -1));
    }

    public void Stop()
    {
        if (_controller.Exists() && _controller!.IsFollowing) _controller.StopFollow();
    }
}
