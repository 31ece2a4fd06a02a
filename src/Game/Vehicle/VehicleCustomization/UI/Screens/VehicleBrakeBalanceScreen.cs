/*
 * Passes the brake balance of the current vehicle to one slider and keeps it for the save on
 * disable.
 */
namespace Orvanta.Vehicle;

/// <summary>Edits the brake balance; saved when the screen is disabled.</summary>
public class VehicleBrakeBalanceScreen : VehicleCustomizationScreenBase
{
    public BrakeBalanceSlider? balanceSlider;

    public BrakeBalance? brakeBalance;

    public override void Initialize(CustomizableVehicle? vehicle)
    {
        // Null without a vehicle or a brake group; the null still reaches the slider, and
        // OnDisable then saves nothing.
        brakeBalance = vehicle?.GetCustomizationGroup<BrakeCustomizationGroup>()?.BrakeBalance;
        balanceSlider?.SetBrakeBalance(brakeBalance);
    }

    protected override void OnVehicleChange(CustomizableVehicle? vehicle) => Initialize(vehicle);

    protected override void OnDisable() => brakeBalance?.Save();
}
