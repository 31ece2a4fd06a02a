using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>A vehicle as a detector sees it: whether it is driven and whether it can be entered.</summary>
public interface IDetectableDrivableVehicle : IDetectable
{
    bool IsDriving();

    bool IsDrivable();
}
