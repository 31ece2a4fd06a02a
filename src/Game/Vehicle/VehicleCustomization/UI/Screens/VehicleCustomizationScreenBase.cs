using Orvanta.VexaGUI;

namespace Orvanta.Vehicle;

/// <summary>A screen that edits the vehicle under customisation, and follows it when it changes.</summary>
public abstract class VehicleCustomizationScreenBase : UIScreen
{
    protected override void OnFirstFrame()
    {
        Initialize(VehicleCustomizationManager.CurrentVehicle);
        VehicleCustomizationManager.OnVehicleChange += OnManagerVehicleChange;
    }

    protected override void OnDestroyed() => VehicleCustomizationManager.OnVehicleChange -= OnManagerVehicleChange;

    /// <summary>Binds the screen to <paramref name="vehicle"/>; with none, the screen shows nothing to edit.</summary>
    public abstract void Initialize(CustomizableVehicle? vehicle);

    protected abstract void OnVehicleChange(CustomizableVehicle? vehicle);

    private void OnManagerVehicleChange() => OnVehicleChange(VehicleCustomizationManager.CurrentVehicle);
}
