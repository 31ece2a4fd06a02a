namespace Orvanta.Vehicle.DriveSystem;

/// <summary>A capability of a vehicle that can forbid getting in (start) or getting out (stop).</summary>
public interface IDrivableVehicleExtension
{
    bool IsDriveStartLocked();

    bool IsDriveStopLocked();
}
