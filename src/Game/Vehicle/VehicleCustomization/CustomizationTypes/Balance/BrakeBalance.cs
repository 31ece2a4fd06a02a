/*
 * Turns the split kept by DrivetrainBalance into brake coefficients, by wheel group name, each
 * time SetBalance accepts a share.
 */
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>Shares the brakes between the front and rear wheel groups through a curve for each axle.</summary>
public class BrakeBalance : DrivetrainBalance
{
    public VehicleController? vehicle;

    public AnimationCurve frontPowerCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public string[] frontAxles = [];

    public AnimationCurve rearPowerCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public string[] rearAxles = [];

    protected override void OnBalanceChange()
    {
        if (vehicle is null) return;
        foreach (var group in vehicle.Powertrain.WheelGroups)
        {
            // With the default linear curves a front share of 0.6 gives 0.6 in front and 0.4
            // behind; a group named in neither list is left alone.
            if (frontAxles.Contains(group.Name)) group.BrakeCoefficient = frontPowerCurve.Evaluate(FrontPercent);
            if (rearAxles.Contains(group.Name)) group.BrakeCoefficient = rearPowerCurve.Evaluate(RearPercent);
        }
    }
}
