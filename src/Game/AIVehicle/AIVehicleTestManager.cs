using Roadhaven.Engine.Core;
using Roadhaven.Engine.Splines;

namespace Orvanta.VehicleAISystem;

/// <summary>For trying a driver in a scene: sends it round a spline from its first frame, at up to 100 km/h.</summary>
public sealed class AIVehicleTestManager : Behaviour
{
    private const float TrialSpeedLimit = 100f;
    private const float TrialUpdateRate = 0.2f;

    /// <summary>The driver on trial; set by the scene builder.</summary>
    public AIVehicleController AiVehicle { get; set; } = null!;

    /// <summary>The path it follows; set by the scene builder.</summary>
    public SplinePath AiPath { get; set; } = null!;

    public float FollowDistance { get; set; } = 10f;

    protected override void OnFirstFrame() => StartFollow();

    /// <summary>The "Start Follow" command: round the path from where the driver is.</summary>
    public void StartFollow() =>
        AiVehicle.StartFollow(new SplineNavigator(AiVehicle.VehiclePivot, AiPath, TrialSpeedLimit, FollowDistance, TrialUpdateRate));

    /// <summary>The "Stop Follow" command.</summary>
    public void StopFollow() => AiVehicle.StopFollow();
}
