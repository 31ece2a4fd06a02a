using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>Forwards a drivable-vehicle detector's enter and exit to designer events.</summary>
public sealed class DrivableVehicleDetectorEventListener : DetectorEventListenerT<IDetectableDrivableVehicle>
{
}
