using Orvanta.Vehicle.DriveSystem;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>Interface parts shown exactly while the player is on foot: the driving switch turned around.</summary>
public sealed class OnFootInterface : DrivableVehicleUI
{
    protected override void OnVehicleChanged(DrivableVehicle? vehicle) => SceneObject.SetActive(vehicle is null);
}
