using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

namespace _Project;

/// <summary>Switches on the low beams and hazard lights of the showroom's vehicle shortly after vehicles register.</summary>
public sealed class MainMenuManager : Behaviour
{
    /// <summary>Gives a vehicle spawned in the same moment time to finish waking before its lights are set.</summary>
    private const float LightsDelaySeconds = 0.1f;

    protected override void OnWake() => PlayerVehicleManager.OnVehicleRegistered += OnVehicleRegistered;

    protected override void OnDestroyed() => PlayerVehicleManager.OnVehicleRegistered -= OnVehicleRegistered;

    private void OnVehicleRegistered(PlayerVehicle vehicle)
    {
        CancelInvoke(nameof(OpenLights));
        Invoke(nameof(OpenLights), LightsDelaySeconds);
    }

    private void OpenLights()
    {
        var vehicles = PlayerVehicleManager.GetAllPlayerVehicles();
        if (vehicles.Length == 0) return;
        var controller = vehicles[0].GetComponent<VehicleController>();
        if (controller is null) return;
        controller.Input.LowBeamLights = true;
        controller.Input.HazardLights = true;
    }
}
