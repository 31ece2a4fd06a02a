/*
 * Starts each of three maps directly and checks that exactly one coin balance is showing once the
 * player has a car.
 */
using Orvanta.CurrencySystem;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content.Countryside;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Content;

public sealed class DrivingScreenCoinsTests
{
    [Theory]
    [InlineData(TownMap.SceneName)]
    [InlineData(CountrysideMap.SceneName)]
    [InlineData(VehicleTestMap.SceneName)]
    public void Every_maps_driving_screen_shows_one_coin_balance(string map)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(map);
        });
        // The manager may not exist yet while the map loads, hence the null check inside the wait.
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null, 15f));
        Assert.True(host.RunUntil(() => EngineObject.FindAll<CurrencyValueText>().Any(b => b.IsActiveAndEnabled), 5f), "No coin balance shows.");
        // The wait above stops at the first balance; this fails if a second is active beside it.
        // Inactive ones do not count.
        Assert.Single(EngineObject.FindAll<CurrencyValueText>(), b => b.IsActiveAndEnabled);
    }
}
