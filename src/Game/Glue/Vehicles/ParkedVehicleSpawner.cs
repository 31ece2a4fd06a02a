using Orvanta.Vehicle;
using Orvanta.Vehicle.DamageSystem;
using Orvanta.Vehicle.DirtSystem;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// Parks a catalogue car of <see cref="vehicleKey"/> where it stands, ready for anyone on foot to get in, whether or
/// not the player owns one: the trailer yard's hauler, for a delivery without buying a truck first.
/// </summary>
public sealed class ParkedVehicleSpawner : Behaviour
{
    public string vehicleKey = string.Empty;

    private AssetHandle<ObjectTemplate>? _load;

    /// <summary>The parked car once it is there.</summary>
    public SceneObject? Vehicle { get; private set; }

    protected override void OnFirstFrame()
    {
        if (PlayerVehicleSettings.FindVehicle(vehicleKey) is not { } entry)
        {
            Log.Warning($"No car \"{vehicleKey}\" in the catalogue to park at {Name}.", this);
            return;
        }
        _load = Assets.LoadAsync(entry.NormalTemplate);
        _load.Completed += OnLoaded;
    }

    protected override void OnDestroyed() => Assets.Release(_load);

    private void OnLoaded(AssetHandle<ObjectTemplate> handle)
    {
        if (IsDestroyed || handle.Result is not { } template) return;
        // Built under an inactive holder, so nothing of it wakes before its saves are switched off.
        var holder = new SceneObject("Parked Car", Transform);
        holder.SetActive(false);
        Vehicle = Instantiate(template, Transform.Position, Transform.Rotation, holder.Transform);
        KeepSavesApart(Vehicle);
        // Parked: nobody drives it until someone gets in.
        if (Vehicle.GetComponent<DrivableVehicle>() is { } drivable) drivable.isDriving = false;
        // A car coming on takes the dashboard; parked, it leaves it on the car it showed until someone gets in (online
        // the map, and this car with it, arrives after the player's own).
        var shown = VehicleHUDManager.ActiveVehicle;
        holder.SetActive(true);
        VehicleHUDManager.SetVehicle(shown);
        // Lent, not the player's own: race grids, the garage and upgrades keep to the player's car.
        if (Vehicle.GetComponent<PlayerVehicle>() is { } own) PlayerVehicleManager.UnregisterVehicle(own);
    }

    /// <summary>
    /// The lent car is built like a bought one of its kind, whose fuel, dirt and damage it would otherwise read and
    /// write under the same keys: it keeps none, so driving it never changes the player's own car.
    /// </summary>
    private static void KeepSavesApart(SceneObject vehicle)
    {
        foreach (var fuel in vehicle.GetComponentsInChildren<FuelModule>(includeInactive: true)) fuel.enableSaves = false;
        foreach (var dirt in vehicle.GetComponentsInChildren<DirtableVehicle>(includeInactive: true)) dirt.enableSaves = false;
        foreach (var damage in vehicle.GetComponentsInChildren<DamageableVehicle>(includeInactive: true)) damage.enableSaveLoad = false;
    }
}
