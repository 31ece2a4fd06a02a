/*
 * Checks how vehicle damage arises, what it does to the car and how it is paid off. One test lets
 * the physics host drive a car into a wall and reads the damage and its stored copy, one writes
 * damage values directly and reads engine power and dents, and one sends a damaged car through a
 * paid repair area. Each test creates its ServiceFixture first and then the scene objects, and the
 * effects are read only after the host has been stepped.
 */
using System.Numerics;
using Orvanta.TovikDatabase;
using Orvanta.Vehicle.DamageSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;
using Roadhaven.Game.Glue.Services;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class DamageTests
{
    /// <summary>A 1000 kg box sliding at <paramref name="speed"/> into a heavy wall 3 m ahead, with stored damage.</summary>
    private static DamageableVehicle CrashingCar(float speed)
    {
        // The wall's near face is at z = 3.5 and the car's nose at z = 2, so the gap is 1.5 m.
        // Even at 1.5 m/s contact comes after about one second, inside the two seconds the test
        // runs.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 4f);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 4f, 1f));
        var car = new SceneObject("Car");
        car.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 1000f;
            r.UseGravity = false;
        });
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.8f, 1.4f, 4f));
        var damage = car.AddComponent<DamageableVehicle>(d =>
        {
            d.enableSaveLoad = true;
            d.identifier = "car_damage";
        });
        car.AddComponent<CollisionDamage>(c => c.vehicle = damage);
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, speed);
        return damage;
    }

    /// <summary>
    /// The first row allows no damage at all. The ranges of the other two do not overlap, so
    /// doubling the speed from 12 to 24 must raise the damage.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 0f)]
    [InlineData(12f, 0.2f, 0.45f)]
    [InlineData(24f, 0.5f, 0.9f)]
    public void A_crash_above_the_threshold_damages_in_proportion_to_its_impulse_and_is_stored(float speed, float least, float most)
    {
        using var fixture = new ServiceFixture();
        var car = CrashingCar(speed);
        fixture.Host.Step(2f);
        Assert.InRange(car.Damage, least, most);
        // An undamaged car must leave the store untouched, so the lookup then returns its own
        // fallback of -1.
        Assert.Equal(car.Damage > 0f ? car.Damage : -1f, TovikDB.Get("car_damage", -1f), 4);
        Assert.Equal(car.Damage > 0f, car.IsRepairable);
    }

    [Fact]
    public void A_heavily_damaged_car_loses_power_and_shows_more_dents()
    {
        using var fixture = new ServiceFixture();
        var car = ServiceFixture.Car("Car");
        var damage = car.AddComponent<DamageableVehicle>();
        var controller = car.AddComponent<VehicleController>();
        var dents = Enumerable.Range(0, 4).Select(i => new SceneObject("Dent " + i, car.Transform).AddComponent<Roadhaven.Engine.Rendering.MeshRenderer>(r => r.Enabled = false)).ToArray();
        car.AddComponent<VehicleDamageEffect>(e =>
        {
            e.vehicle = damage;
            e.controller = controller;
            e.dents = dents;
        });
        // The expected dent count is damage times the four dents, rounded up: 0.3 gives 1.2 and so
        // 2, while 0.75 gives exactly 3. Power is still full at 0.3.
        foreach (var (value, power, shown) in new[] { (0f, 1f, 0), (0.3f, 1f, 2), (0.75f, 0.7f, 3), (1f, 0.4f, 4) })
        {
            damage.Damage = value;
            fixture.Host.Step();
            Assert.Equal(power, controller.PowerScale, 3);
            Assert.Equal(shown, dents.Count(d => d.Enabled));
        }
    }

    /// <summary>
    /// Full damage costs 300 coins, so 0.5 costs 150 and 0.05 costs 15. In the last row the price
    /// of 300 exceeds the 100 coins, so nothing is charged or repaired.
    /// </summary>
    [Theory]
    [InlineData(200f, 0.5f, 150f, 0f)]
    [InlineData(100f, 0.05f, 15f, 0f)]
    [InlineData(100f, 1f, 0f, 1f)]
    public void The_repair_bay_charges_for_the_damage_and_repairs_it(float coins, float damageBefore, float charged, float damageAfter)
    {
        using var fixture = new ServiceFixture(coins: coins);
        var (_, detection) = fixture.Area<RepairableVehicleDetector, RepairableVehicleDetectorArea, IRepairableVehicle>("Repair Bay", Vector3.Zero);
        var area = detection.SceneObject.AddComponent<RepairArea>(a => a.detectorArea = detection);
        detection.SceneObject.AddComponent<PaidRepair>(r =>
        {
            r.area = area;
            r.currency = fixture.Coins;
        });
        var stops = 0;
        area.OnRepairStop += _ => stops++;
        var car = ServiceFixture.Car("Car").AddComponent<DamageableVehicle>(d =>
        {
            d.initialDamage = damageBefore;
            d.enableSaveLoad = true;
            d.identifier = "car_damage";
        });

        car.Transform.Position = Vector3.Zero;
        fixture.Host.Step(1f);
        // The car drives off before the repair is done; it is finished all the same.
        car.Transform.Position = ServiceFixture.Away;
        fixture.Host.Step(2f);

        Assert.Equal(coins - charged, fixture.Coins.GetValue(), 3);
        Assert.Equal(damageAfter, car.Damage, 3);
        Assert.Equal(damageAfter == 0f ? 1 : 0, stops);
        // A finished repair stores 0. A refused one stores nothing, not even the initial damage,
        // so the fallback of -1 comes back.
        Assert.Equal(damageAfter == 0f ? 0f : -1f, TovikDB.Get("car_damage", -1f), 3);
    }
}
