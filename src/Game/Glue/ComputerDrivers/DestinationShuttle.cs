using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Navigation;

namespace Roadhaven.Game.Glue.ComputerDrivers;

/// <summary>Sends a driver along navigation paths from stop to stop, in turn, each time it has arrived.</summary>
public sealed class DestinationShuttle : Behaviour
{
    private int _stop = -1;

    public AIVehicleController Driver { get; set; } = null!;

    /// <summary>The marker the driver heads for; moved to each stop in turn.</summary>
    public Transform Destination { get; set; } = null!;

    public Vector3[] Stops { get; set; } = [];

    public float SpeedLimit { get; set; } = 30f;

    protected override void OnFrame()
    {
        if (Driver.IsFollowing || Stops.Length == 0) return;
        _stop = (_stop + 1) % Stops.Length;
        Destination.Position = Stops[_stop];
        Driver.StartFollow(new SmartNavigator(Driver.VehiclePivot, Destination, SpeedLimit, 3f, 0.2f, NavMesh.AllAreas));
    }
}
