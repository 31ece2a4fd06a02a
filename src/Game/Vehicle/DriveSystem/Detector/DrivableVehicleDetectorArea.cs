using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>Reports a vehicle while all of its drivable-vehicle detectors see it.</summary>
public sealed class DrivableVehicleDetectorArea : DetectorAreaT<IDetectableDrivableVehicle>
{
}
