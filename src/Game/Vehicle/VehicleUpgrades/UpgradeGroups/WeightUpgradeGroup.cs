/*
 * Applies an installed weight upgrade by overwriting the rigid body's mass, so successive installs
 * replace rather than add up.
 */
using Roadhaven.Engine.Physics;

namespace Orvanta.Vehicle;

public class WeightUpgradeGroup : VehicleUpgradeGroupBaseT<VehicleWeightReduceUpgrade>
{
    public Rigidbody? rigidbody;

    public override string GroupName => "Weight";

    protected override void OnInstallUpgrade(VehicleWeightReduceUpgrade upgrade)
    {
        if (rigidbody is not null) rigidbody.Mass = upgrade.Weight;
    }
}
