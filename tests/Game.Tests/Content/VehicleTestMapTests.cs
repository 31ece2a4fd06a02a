using Orvanta.InteractionSystem;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine;

namespace Roadhaven.Game.Tests.Content;

public sealed class VehicleTestMapTests
{
    private static TestHost Map() => new(o =>
    {
        o.RegisterContent = RoadhavenContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = VehicleTestMap.SceneName;
    });

    private static void Press(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step();
        InputSystem.Keyboard.SetKey(key, false);
        host.Step();
    }

    [Fact]
    public void The_catalogue_has_four_distinct_cars_and_only_the_default_is_owned_from_the_start()
    {
        using var host = new TestHost(o => o.RegisterContent = RoadhavenContent.Register);
        var cars = PlayerVehicleSettings.GetAvailableVehicleDatas();

        Assert.True(cars.Length >= 4);
        Assert.Equal(cars.Length, cars.Select(c => c.Key).Distinct().Count());
        Assert.Equal([PlayerVehicleSettings.SelectedVehicle!.Data], cars.Where(c => c.IsPurchased));
        Assert.All(cars.Skip(1), c => Assert.NotEmpty(c.Prices));
        Assert.Equal(cars.Length - 1, cars.Select(c => c.Prices.FirstOrDefault()?.Value).Where(v => v is not null).Distinct().Count());
        foreach (var entry in PlayerVehicleSettings.GetAvailableVehicles())
            Assert.True(entry.NormalTemplate.IsSet && entry.PreviewTemplate.IsSet && entry.NetworkTemplate.IsSet && entry.Data!.Preview.IsSet);
    }

    [Fact]
    public void The_selected_car_spawns_driven_and_the_player_gets_out_on_foot_and_back_in()
    {
        using var host = Map();
        host.Step(1.5f);
        var manager = DrivableVehicleManager.Instance!;
        var car = manager.CurrentVehicle!;
        Assert.NotNull(car);
        Assert.Equal(PlayerVehicleSettings.SelectedVehicle!.Data!.Key, car.GetComponent<PlayerVehicle>()!.vehicleType);
        Assert.Single(PlayerVehicleManager.GetAllPlayerVehicles());
        InputSystem.Keyboard.SetKey(Key.W, true);
        host.Step(2f);
        InputSystem.Keyboard.SetKey(Key.W, false);
        var driven = car.GetComponent<PlayerVehicle>()!;
        Assert.True(driven.SpeedKMH > 20f, $"The car reached only {driven.SpeedKMH} km/h.");
        Assert.True(driven.Gear >= 1);
        Assert.Same(driven, Orvanta.VexaGUI.Vehicle.VehicleHUDManager.ActiveVehicle);
        InputSystem.Keyboard.SetKey(Key.Space, true);
        host.Step(4f);
        InputSystem.Keyboard.SetKey(Key.Space, false);
        Assert.True(driven.SpeedKMH < 1f, $"The car still rolls at {driven.SpeedKMH} km/h.");

        var walker = EngineObject.FindFirst<CollisionInteractor>(includeInactive: true)!.SceneObject;
        Assert.False(walker.ActiveSelf);

        Press(host, Key.F);
        Assert.False(manager.IsDrivingAnyVehicle);
        Assert.True(walker.ActiveSelf);
        var exits = car.GetComponent<VehicleExitPointContainer>()!;
        Assert.Equal(exits.GetExitPoint(0).Position.X, walker.Transform.Position.X, 0.3f);

        host.Step(1f);
        Assert.True(walker.GetComponent<CollisionInteractor>()!.HasInteraction);
        Press(host, Key.F);
        Assert.Same(car, manager.CurrentVehicle);
        Assert.False(walker.ActiveSelf);
    }
}
