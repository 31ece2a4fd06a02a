using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Customization;

/// <summary>
/// Runs the garage: opens the customisation screens and hands them the selected car once it stands in the showroom,
/// parked, so the player's controls never drive it off the turntable.
/// </summary>
public sealed class GarageShowroom : Behaviour
{
    public PlayerVehicleSpawner? spawner;

    private SceneObject? _handedOver;

    protected override void OnFirstFrame() =>
        ViewportManager.LoadViewport(Viewport.Create<CameraInputScreen, VehicleCustomizationMainScreen>(), recordHistory: false, onLoaded: null);

    protected override void OnFrame()
    {
        var car = spawner?.spawnedVehicle;
        if (!car.Exists()) return;
        if (car!.GetComponent<DrivableVehicle>() is { IsDriving: true } drivable) drivable.StopDrive();
        if (ReferenceEquals(car, _handedOver)) return;
        _handedOver = car;
        VehicleCustomizationManager.ChangeVehicle(car.GetComponent<CustomizableVehicle>());
    }
}
