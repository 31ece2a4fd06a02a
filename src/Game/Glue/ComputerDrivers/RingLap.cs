using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Splines;

namespace Roadhaven.Game.Glue.ComputerDrivers;

/// <summary>Sends a driver round a closed spline from its first frame, at its own speed limit.</summary>
public sealed class RingLap : Behaviour
{
    public AIVehicleController Driver { get; set; } = null!;

    public SplinePath Path { get; set; } = null!;

    public float SpeedLimit { get; set; } = 50f;

    protected override void OnFirstFrame() => Driver.StartFollow(new SplineNavigator(Driver.VehiclePivot, Path, SpeedLimit, 10f, 0.2f));
}
