using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>Hands its vehicle to the customisation screens when clicked.</summary>
public class VehicleCustomizeButton : Behaviour
{
    public CustomizableVehicle? customizableVehicle;

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(() => VehicleCustomizationManager.ChangeVehicle(customizableVehicle));
}
