/*
 * Fills the paid item switch on the same object with one upgrade group of the player vehicle.
 * OnWake subscribes to the switch and to the vehicle manager, then UpdateSwitch loads the list;
 * each later registration loads it again. Switch events are passed on as typed hook calls, which
 * subclasses override to show differences.
 */
using Orvanta.PurchaseSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

/// <summary>Shows the upgrades of one group of the player vehicle registered last, beside a paid item switch.</summary>
public abstract class PlayerVehicleUpgradeSwitchBase : Behaviour
{
    public EquippablePaidObjectSwitch? multiSwitch { get; private set; }

    public PlayerVehicle? vehicle { get; private set; }

    protected override void OnWake()
    {
        multiSwitch = GetComponent<EquippablePaidObjectSwitch>();
        if (multiSwitch is not null)
        {
            // Subscribed before UpdateSwitch runs, so an event raised while the list is loaded
            // reaches the hooks.
            multiSwitch.OnSwitched += OnSwitched;
            multiSwitch.OnEquipped += OnEquipped;
        }
        PlayerVehicleManager.OnVehicleRegistered += OnVehicleRegistered;
        // A vehicle registered before this wake raised its event too early to be heard here, so
        // the list is loaded once by hand.
        UpdateSwitch();
    }

    /// <summary>
    /// The manager's event outlives this object and would otherwise go on calling it.
    /// </summary>
    protected override void OnDestroyed() => PlayerVehicleManager.OnVehicleRegistered -= OnVehicleRegistered;

    /// <summary>Rebuilds the switch for the player vehicle registered last.</summary>
    public void UpdateSwitch()
    {
        vehicle = PlayerVehicleManager.GetAllPlayerVehicles().LastOrDefault();
        multiSwitch?.Initialize(vehicle is null ? [] : GetUpgrades(vehicle));
    }

    protected virtual void OnUpgradeEquipped(VehicleUpgradeBase? upgrade)
    {
    }

    protected virtual void OnUpgradeSwitched(VehicleUpgradeBase? equippedUpgrade, VehicleUpgradeBase? currentUpgrade)
    {
    }

    protected abstract VehicleUpgradeBase[] GetUpgrades(PlayerVehicle vehicle);

    /// <summary>
    /// Gives an empty array when the vehicle has no UpgradableVehicle component or no group of type
    /// T.
    /// </summary>
    protected static VehicleUpgradeBase[] GroupUpgrades<T>(PlayerVehicle vehicle) where T : VehicleUpgradeGroupBase =>
        vehicle.GetComponent<UpgradableVehicle>()?.GetUpgradeGroup<T>()?.AllUpgrades ?? [];

    private void OnVehicleRegistered(PlayerVehicle registered) => UpdateSwitch();

    /// <summary>
    /// A missing item, or one that is not a VehicleUpgradeBase, arrives as null, so overrides must
    /// check both arguments.
    /// </summary>
    private void OnSwitched() =>
        OnUpgradeSwitched(multiSwitch?.GetEquippedItem() as VehicleUpgradeBase, multiSwitch?.GetCurrentItem() as VehicleUpgradeBase);

    private void OnEquipped() => OnUpgradeEquipped(multiSwitch?.GetEquippedItem() as VehicleUpgradeBase);
}
