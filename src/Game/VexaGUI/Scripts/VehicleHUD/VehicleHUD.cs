using Orvanta.Vehicle;
using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI.Vehicle;

/// <summary>A dashboard element: shows one vehicle every frame, the global one when <see cref="isGlobalHUD"/> is set.</summary>
public abstract class VehicleHUD : Behaviour
{
    public bool isGlobalHUD;
    protected IVehicle? vehicle;

    /// <summary>Shows this vehicle directly (for an element that does not follow the global one).</summary>
    public void SetVehicle(IVehicle? target) => vehicle = target;

    protected override void OnWake()
    {
        if (!isGlobalHUD) return;
        VehicleHUDManager.OnVehicleChanged += TakeActiveVehicle;
        TakeActiveVehicle();
    }

    protected override void OnDestroyed()
    {
        if (isGlobalHUD) VehicleHUDManager.OnVehicleChanged -= TakeActiveVehicle;
    }

    protected override void OnFrame() => OnUpdate(vehicle);

    /// <summary>Called every frame with the shown vehicle, which may be missing or destroyed.</summary>
    protected abstract void OnUpdate(IVehicle? vehicle);

    private void TakeActiveVehicle() => vehicle = VehicleHUDManager.ActiveVehicle;
}
