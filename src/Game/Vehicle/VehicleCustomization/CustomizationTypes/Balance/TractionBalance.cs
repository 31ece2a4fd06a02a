using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>Shares the drive between the axles through the bias of the centre differential.</summary>
public class TractionBalance : DrivetrainBalance
{
    public VehicleController? vehicle;

    public string centerDifferential = string.Empty;

    protected override void OnBalanceChange()
    {
        if (vehicle is null) return;
        foreach (var differential in vehicle.Powertrain.Differentials)
            if (differential.Name == centerDifferential) differential.BiasAB = RearPercent;
    }
}
