using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>Hands the first registered player vehicle to the customisation screens when clicked.</summary>
public class PlayerVehicleCustomizeButton : Behaviour
{
    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(OnClicked);

    private static void OnClicked()
    {
        var vehicle = PlayerVehicleManager.GetAllPlayerVehicles().FirstOrDefault();
        if (vehicle is null) return;
        VehicleCustomizationManager.ChangeVehicle(vehicle.GetComponent<CustomizableVehicle>());
    }
}
