/*
 * Links a repair area to a vehicle: the area reports entry, exit, start and stop, and IsRepairable
 * decides admission.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DamageSystem;

/// <summary>A vehicle a repair area can repair.</summary>
public interface IRepairableVehicle : IDetectable
{
    IDamageableVehicle DamageableVehicle { get; }

    bool IsRepairable { get; }

    void OnRepairStart(RepairArea area);

    void OnRepairStop(RepairArea area);

    void OnRepairAreaEnter(RepairArea area);

    void OnRepairAreaExit(RepairArea area);
}
