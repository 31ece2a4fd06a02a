using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.ParkingSystem;

public delegate void ParkingHandler(IParkableVehicle vehicle);

/// <summary>
/// One marked slot: a parkable vehicle fully inside is told it is parked here, then the slot raises its park start;
/// when it leaves it is told so, then the slot raises the park end.
/// </summary>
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

    private void RaiseParkStart(IParkableVehicle vehicle)
    {
        vehicle.OnParkingSlotEnter(this);
        OnParkStart?.Invoke(vehicle);
    }

    private void RaiseParkEnd(IParkableVehicle vehicle)
    {
        if (vehicle.Exists()) vehicle.OnParkingSlotExit(this);
        OnParkEnd?.Invoke(vehicle);
    }
}
