using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>Puts the dashboard on this car whenever someone gets in, so it never shows a car left parked behind.</summary>
public sealed class DrivenVehicleHud : Behaviour
{
    public DrivableVehicle? drivable;

    public PlayerVehicle? vehicle;

    protected override void OnEnable()
    {
        if (drivable.Exists()) drivable!.OnDriveStart += ShowOnDashboard;
    }

    protected override void OnDisable()
    {
        if (drivable.Exists()) drivable!.OnDriveStart -= ShowOnDashboard;
    }

    private void ShowOnDashboard()
    {
        if (vehicle.Exists()) VehicleHUDManager.SetVehicle(vehicle);
    }
}
