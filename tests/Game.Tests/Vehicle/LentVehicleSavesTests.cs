/*
 * Checks that parked vehicles lent to the player stay apart from the player's own, both on the
 * dashboard and in the stored data. Each test starts the town scene with offline content and runs
 * until a ParkedVehicleSpawner has its vehicle, since spawning takes some frames. Fuel, dirt and
 * damage are stored under the vehicle key plus a suffix, so a lent hauler of the same kind could
 * overwrite the player's values.
 */
using Orvanta.TovikDatabase;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DamageSystem;
using Orvanta.Vehicle.DirtSystem;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Content;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Game.Glue.Vehicles;
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Vehicle;

public sealed class LentVehicleSavesTests
{
    [Fact]
    public void A_car_parked_after_the_players_leaves_the_dashboard_on_the_players_car()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
        });
        // Waits for both the parked car and the active vehicle, so that the one remembered below
        // is the player's.
        Assert.True(host.RunUntil(() => EngineObject.FindFirst<ParkedVehicleSpawner>()?.Vehicle is not null && VehicleHUDManager.ActiveVehicle is not null, 30f));
        var shown = VehicleHUDManager.ActiveVehicle;

        var late = new SceneObject("Late Parked Car").AddComponent<ParkedVehicleSpawner>(s => s.vehicleKey = TownCargo.TruckKey);
        Assert.True(host.RunUntil(() => late.Vehicle is not null, 30f));
        // One more frame after the spawn gives the late car its chance to register itself before
        // the dashboard is checked.
        host.Step();

        Assert.Same(shown, VehicleHUDManager.ActiveVehicle);
    }

    [Fact]
    public void Driving_the_yards_hauler_leaves_the_players_own_hauler_as_stored()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
        });
        // What a bought hauler of the player's has stored under its kind's keys.
        var own = (Fuel: 7f, Dirt: 0.5f, Damage: 0.3f);
        // Written before the scene is run, so the values are already there when the yard's hauler
        // spawns and could pick them up.
        TovikDB.Set(TownCargo.TruckKey + "_fuel", own.Fuel);
        TovikDB.Set(TownCargo.TruckKey + "_dirt", own.Dirt);
        TovikDB.Set(TownCargo.TruckKey + "_damage", own.Damage);
        Assert.True(host.RunUntil(() => EngineObject.FindFirst<ParkedVehicleSpawner>()?.Vehicle is not null, 30f));
        var lent = EngineObject.FindFirst<ParkedVehicleSpawner>()!.Vehicle!;
        var fuel = lent.GetComponentInChildren<FuelModule>()!;
        var dirt = lent.GetComponentInChildren<DirtableVehicle>()!;
        var damage = lent.GetComponentInChildren<DamageableVehicle>()!;

        // It starts from its own state, not the player's hauler's.
        Assert.NotEqual(own.Fuel, fuel.Amount);
        Assert.NotEqual(own.Damage, damage.Damage);

        // Each new value differs from the stored one (1 against 7, 1 against 0.5, 0.9 against
        // 0.3), so any write to the shared keys would show.
        fuel.Amount = 1f;
        dirt.SetDirtAmount(1f);
        dirt.SaveDirtAmount();
        damage.Damage = 0.9f;
        // Gives a save made over time, not only the explicit dirt save, a second to happen.
        host.Step(1f);

        // The default of -1 is none of the stored values, so a deleted key fails the test as well
        // as an overwritten one.
        Assert.Equal(own.Fuel, TovikDB.Get(TownCargo.TruckKey + "_fuel", -1f));
        Assert.Equal(own.Dirt, TovikDB.Get(TownCargo.TruckKey + "_dirt", -1f));
        Assert.Equal(own.Damage, TovikDB.Get(TownCargo.TruckKey + "_damage", -1f));
    }
}
