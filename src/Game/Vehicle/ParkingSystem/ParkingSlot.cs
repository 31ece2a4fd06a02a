using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.ParkingSystem;

public delegate void ParkingHandler(IParkableVehicle vehicle);

/// <summary>One marked slot: raises a park start when a parkable vehicle is fully inside, and its end when it leaves.</summary>
public class ParkingSlot : Behaviour
{
    public ParkableVehicleDetectorArea? detectorArea;

    public event ParkingHandler? OnParkStart;

    public event ParkingHandler? OnParkEnd;

    public bool IsEmpty() => !detectorArea.Exists() || detectorArea!.IsEmpty();

    public bool IsParked(IParkableVehicle vehicle) => detectorArea.Exists() && detectorArea!.IsDetected(vehicle);

    protected override void OnWake()
    {
        if (!detectorArea.Exists()) return;
        detectorArea!.OnDetectionEnter += RaiseParkStart;
        detectorArea.OnDetectionExit += RaiseParkEnd;
    }

    protected override void OnDestroyed()
    {
        if (!detectorArea.Exists()) return;
        detectorArea!.OnDetectionEnter -= RaiseParkStart;
        detectorArea.OnDetectionExit -= RaiseParkEnd;
    }

    private void RaiseParkStart(IParkableVehicle vehicle) => OnParkStart?.Invoke(vehicle);

    private void RaiseParkEnd(IParkableVehicle vehicle) => OnParkEnd?.Invoke(vehicle);
}
