/*
 * Checks the catalogue cars' customisation and upgrade data, the effect of an engine upgrade on
 * the road, and the rules for stored keys. Cars are loaded through their asset reference and
 * instantiated by Spawn, as the tests need live components and not just settings. Purchase and
 * equip states are read from and written to the database under keys that begin with the car's own
 * key. The key rules are tested alone, on plain lists of strings.
 */
using System.Numerics;
using Orvanta.TovikDatabase;
using Orvanta.Vehicle;
using Roadhaven.Content;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class CustomizationContentTests
{
    /// <summary>
    /// Fixes the frame at 0.02 seconds, so that stepped physics advances in the same increments in
    /// each test that uses it.
    /// </summary>
    private static TestHost Host() => new(o => o.RegisterContent = OfflineContent.Register) { FrameSeconds = 0.02f };

    /// <summary>
    /// Loading is asynchronous, so the host is stepped until the handle is done, for at most 2
    /// seconds. Only then is there a template to instantiate.
    /// </summary>
    private static SceneObject Spawn(TestHost host, AssetRef<ObjectTemplate> reference, Vector3 position)
    {
        var handle = Assets.LoadAsync(reference);
        Assert.True(host.RunUntil(() => handle.IsDone, 2f));
        return EngineObject.Instantiate(handle.Result!, position, Quaternion.Identity);
    }

    [Fact]
    public void Every_catalogue_car_has_its_customisation_and_five_upgrade_lists()
    {
        using var host = Host();
        var cars = PlayerVehicleSettings.GetAvailableVehicles();
        Assert.True(cars.Length >= 4);
        foreach (var entry in cars)
        {
            var key = entry.Data!.Key;
            var car = Spawn(host, entry.NormalTemplate, new Vector3(0f, 1f, 0f));
            var customization = car.GetComponent<CustomizableVehicle>()!;
            Assert.Equal(6, customization.customizationGroups.Length);
            var keys = CustomizationKeyCheck.KeysOf(customization.customizationGroups).ToList();
            // The car's key in front of each stored key keeps one car's choices apart from
            // another's.
            Assert.All(keys, k => Assert.StartsWith(key + "_", k));

            var wheels = customization.GetCustomizationGroup<WheelCustomizationGroup>()!;
            Assert.True(wheels.Rims.rimOptions.Length >= 4);
            Assert.All(wheels.Rims.rimOptions, r => Assert.Equal(4, r.PartObjects.Length));
            var spoilers = customization.GetCustomizationGroup<ExtraCustomizationGroup>()!.Spoilers.spoilerOptions;
            // Single throws unless an option has exactly one price, so this also checks that each
            // spoiler carries one. The free ones are left out of the count of three.
            Assert.True(spoilers.Count(s => s.Prices.Single().Value > 0) >= 3);
            Assert.All(customization.GetCustomizationGroup<SuspensionCustomizationGroup>()!.Members.Cast<RangedCustomizationValue>(), v =>
            {
                Assert.True(v.MinValue < v.MaxValue);
                Assert.InRange(v.Value, v.MinValue, v.MaxValue);
            });
            Assert.All(car.GetComponents<CustomizableVehiclePaintablePart>(), p => Assert.NotEmpty(p.meshes));
            // The height entries share out the wheels among them, and together they must cover
            // four.
            Assert.Equal(4, customization.GetCustomizationGroup<SuspensionCustomizationGroup>()!.Heights.Sum(h => h.wheels.Length));

            var upgrades = car.GetComponent<UpgradableVehicle>()!;
            Assert.Equal(5, upgrades.upgradeGroups.Length);
            foreach (var group in upgrades.upgradeGroups)
            {
                // The first upgrade in a group is the stock part, which a new player must already
                // own and have fitted. At least two of the others must be for sale at a price.
                var stock = group.AllUpgrades[0];
                Assert.True(stock.IsPurchased && stock.IsEquipped, stock.Identifier);
                Assert.True(group.AllUpgrades.Skip(1).Count(u => !u.IsPurchased && u.Prices.Single().Value > 0) >= 2);
                Assert.All(group.AllUpgrades, u => Assert.StartsWith(key + "_", u.Identifier));
            }
            // The next car appears at the same spot, so this one is removed and a frame stepped
            // first, or the two would stand inside each other.
            EngineObject.Destroy(car);
            host.Step();
        }
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_upgraded_engine_accelerates_the_car_harder()
    {
        using var host = Host();
        new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
        var entry = PlayerVehicleSettings.GetAvailableVehicles()[0];
        var key = entry.Data!.Key;
        var stock = Spawn(host, entry.NormalTemplate, new Vector3(-4f, 1f, -150f));
        // The stock car is spawned before these writes and the tuned one after, so two cars from
        // one template start with different engines. Swapping the order would give both the same
        // one.
        TovikDB.Set(key + "_engine_stock_equipped", false);
        TovikDB.Set(key + "_engine_stage2_equipped", true);
        var tuned = Spawn(host, entry.NormalTemplate, new Vector3(4f, 1f, -150f));
        host.Step(1f);

        // Normal driving is stopped first, then handbrake and throttle are set directly on each
        // controller, so both cars get the same input. ToArray makes this happen now; left lazy,
        // the inputs would not be set before the five seconds run.
        var speeds = new[] { stock, tuned }.Select(car =>
        {
            car.GetComponent<Orvanta.Vehicle.DriveSystem.DrivableVehicle>()!.StopDrive();
            var controller = car.GetComponent<VehicleController>()!;
            controller.Input.Handbrake = 0f;
            controller.Input.Throttle = 1f;
            return controller;
        }).ToArray();
        host.Step(5f);

        Assert.True(speeds[1].Engine.MaxPower > speeds[0].Engine.MaxPower * 1.4f);
        // The two cars ran side by side for the same time, so a lead of over 1 m/s comes from the
        // engine.
        Assert.True(speeds[1].ForwardSpeed > speeds[0].ForwardSpeed + 1f, $"stock {speeds[0].ForwardSpeed:0.0} m/s, tuned {speeds[1].ForwardSpeed:0.0} m/s");
    }

    /// <summary>
    /// The sound list has distinct keys, even though one begins with another. The three failing
    /// lists hold a repeated key, an empty key, and a key with nothing in front of its underscore.
    /// </summary>
    public static TheoryData<string[], bool> KeySets => new()
    {
        { ["car_paint", "car_paint_metallic", "car_rim"], true },
        { ["car_paint", "other_paint", "car_paint"], false },
        { ["car_paint", "", "car_rim"], false },
        { ["_metallic", "car_rim"], false },
    };

    [Theory]
    [MemberData(nameof(KeySets))]
    public void Two_values_under_one_stored_key_fail_loudly_in_development(string[] keys, bool sound)
    {
        using var host = new TestHost();
        // The exception is caught as a value so that one test body serves both outcomes: none for
        // a sound list, and exactly InvalidOperationException for the others.
        var check = Record.Exception(() => CustomizationKeyCheck.Verify(keys));
        if (sound) Assert.Null(check);
        else Assert.IsType<InvalidOperationException>(check);
    }
}
