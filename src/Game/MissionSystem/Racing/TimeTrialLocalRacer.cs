using Roadhaven.Engine.Vehicles;

namespace Orvanta.MissionSystem;

/// <summary>
/// The player's car in a time trial: held in neutral from joining the race until its start, so the clock never
/// starts late on a car already rolling. The car gets its own gear changes back at the start, and also when the race
/// is left before it started.
/// </summary>
public sealed class TimeTrialLocalRacer : TimeTrialRacer
{
    private VehicleController? _vehicleController;
    private DnrShiftMode? _heldFrom;

    public override void OnRaceEnter()
    {
        base.OnRaceEnter();
        _vehicleController = GetComponent<VehicleController>();
        if (_vehicleController is null) return;
        _heldFrom = _vehicleController.Transmission.DnrShiftMode;
        _vehicleController.Transmission.DnrShiftMode = DnrShiftMode.RequireShiftInput;
        _vehicleController.Transmission.ShiftInto(0);
    }

    public override void OnRaceStart()
    {
        base.OnRaceStart();
        Release();
    }

    public override void OnRaceExit()
    {
        Release();
        base.OnRaceExit();
    }

    private void Release()
    {
        if (_heldFrom is not { } mode || _vehicleController is null) return;
        _vehicleController.Transmission.DnrShiftMode = mode == DnrShiftMode.RequireShiftInput ? DnrShiftMode.Automatic : mode;
        _heldFrom = null;
    }
}
