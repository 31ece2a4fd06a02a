using Orvanta.InteractionSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>Lets an on-foot character get into a vehicle: usable while the vehicle is drivable.</summary>
public sealed class InteractableDrivableVehicle : InteractableObjectBase
{
    public DrivableVehicle? vehicle;

    public override bool IsInteractable() => vehicle.Exists() && vehicle!.isDrivable;

    /// <summary>Gets in; who interacts does not matter.</summary>
    public override void Interact(IInteractor interactor)
    {
        if (vehicle.Exists()) vehicle!.StartDrive();
    }
}
