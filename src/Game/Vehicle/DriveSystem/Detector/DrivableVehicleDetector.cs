using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>
/// Admits vehicles by their driving state: one flag of each pair must match (driving or not, drivable or not), so with
/// no flags of a pair nothing is admitted.
/// </summary>
public sealed class DrivableVehicleDetector : DetectorT<IDetectableDrivableVehicle>
{
    [Flags]
    public enum DetectionFlags
    {
        Driving = 1,
        NotDriving = 2,
        Drivable = 4,
        NotDrivable = 8,
    }

    public DetectionFlags detectionFlags;

    public override bool IsAllowed(IDetectableDrivableVehicle detectable)
    {
        var driving = detectable.IsDriving();
        var drivable = detectable.IsDrivable();
        var drivingPasses = (Has(DetectionFlags.Driving) && driving) || (Has(DetectionFlags.NotDriving) && !driving);
        var drivablePasses = (Has(DetectionFlags.Drivable) && drivable) || (Has(DetectionFlags.NotDrivable) && !drivable);
        return drivingPasses && drivablePasses && base.IsAllowed(detectable);
    }

    private bool Has(DetectionFlags flag) => (detectionFlags & flag) != 0;
}
