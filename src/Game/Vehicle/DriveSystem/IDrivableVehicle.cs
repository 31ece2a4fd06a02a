namespace Orvanta.Vehicle.DriveSystem;

/// <summary>A vehicle that a driver can get into and out of.</summary>
public interface IDrivableVehicle
{
    /// <summary>Whether the vehicle can be entered at all.</summary>
    bool IsDrivable { get; }

    void SetDrivable(bool drivable);

    void StartDrive();

    void StopDrive();
}
