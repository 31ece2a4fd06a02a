using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

/// <summary>
/// Shows the specifications of the player vehicle registered last in the <see cref="VehicleSpecificationsPanel"/> beside
/// it; hides its object while there is no such vehicle, and shows it again when one registers.
/// </summary>
public sealed class PlayerVehicleSpecificationsPanel : Behaviour
{
    private VehicleSpecificationsPanel? _specificationsPanel;
    private bool _hiddenForLackOfVehicle;

    protected override void OnWake()
    {
        _specificationsPanel = GetComponent<VehicleSpecificationsPanel>();
        PlayerVehicleManager.OnVehicleRegistered += OnVehicleRegistered;
        UpdatePanel();
    }

    protected override void OnDestroyed() => PlayerVehicleManager.OnVehicleRegistered -= OnVehicleRegistered;

    private void OnVehicleRegistered(PlayerVehicle vehicle) => UpdatePanel();

    private void UpdatePanel()
    {
        var vehicles = PlayerVehicleManager.GetAllPlayerVehicles();
        var specifications = vehicles.Length == 0 ? null : vehicles[^1].GetComponent<IVehicleSpecifications>();
        if (specifications is null)
        {
            _hiddenForLackOfVehicle = true;
            SceneObject.SetActive(false);
            return;
        }
        _specificationsPanel?.SetVehicle(specifications);
        // Only a hide of its own is undone, never one by the screen that holds the panel.
        if (!_hiddenForLackOfVehicle) return;
        _hiddenForLackOfVehicle = false;
        SceneObject.SetActive(true);
    }
}
