/*
 * Copies capacity and charge of the installed upgrade to the nitrous module, and changes nothing
 * when no module is set.
 */
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

public class NitroUpgradeGroup : VehicleUpgradeGroupBaseT<VehicleNitroUpgrade>
{
    public NitrousModule? nosModule;

    public override string GroupName => "Nitro";

    protected override void OnInstallUpgrade(VehicleNitroUpgrade upgrade)
    {
        if (nosModule is null) return;
        nosModule.Capacity = upgrade.Capacity;
        nosModule.Charge = upgrade.Charge;
    }
}
