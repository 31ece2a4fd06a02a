/*
 * Passes the traction balance of the current vehicle to one slider, or null when there is no
 * vehicle or traction group, and keeps it for the save on disable.
 */
namespace Orvanta.Vehicle;

/// <summary>Edits the traction balance; saved when the screen is disabled.</summary>
public class VehicleTractionBalanceScreen : VehicleCustomizationScreenBase
{
    public TractionBalanceSlider? balanceSlider;

    public TractionBalance? tractionBalance;

    public override void Initialize(CustomizableVehicle? vehicle)
    {
        tractionBalance = vehicle?.GetCustomizationGroup<TractionCustomizationGroup>()?.TractionBalance;
        balanceSlider?.SetTractionBalance(tractionBalance);
    }

    protected override void OnVehicleChange(CustomizableVehicle? vehicle) => Initialize(vehicle);

    protected override void OnDisable()
    {
        // Load runs only after Save returns false, so an edit that was not saved is dropped.
        if (tractionBalance is not null && !tractionBalance.Save()) tractionBalance.Load();
    }
}
