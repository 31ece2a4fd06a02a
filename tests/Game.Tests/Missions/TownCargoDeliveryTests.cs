using System.Numerics;
using Orvanta.MissionSystem;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Traffic;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;
using Roadhaven.Game.Glue.Vehicles;
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Missions;

/// <summary>A whole delivery on the town, driven with the keys: the yard's Atlas Hauler takes the timber from the trailer yard to the east spoke.</summary>
public sealed class TownCargoDeliveryTests : IDisposable
{
    private readonly TestHost _host = new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
    });

    public void Dispose()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.S, Key.A, Key.D]) InputSystem.Keyboard.SetKey(key, false);
        _host.Dispose();
    }

    [Fact]
    public void A_player_without_a_truck_takes_the_yards_hauler_reverses_onto_the_timber_trailer_and_delivers_it_once()
    {
        Assert.True(_host.RunUntil(() => EngineObject.FindAll<CargoMission>().Count == 2 && DrivableVehicleManager.Instance?.CurrentVehicle is not null
            && EngineObject.FindFirst<ParkedVehicleSpawner>()?.Vehicle is not null, 30f));
        // The streets to ourselves: no traffic to crash into on the way.
        EngineObject.FindFirst<TrafficSystem>()!.SceneObject.SetActive(false);
        var own = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var parked = EngineObject.FindFirst<ParkedVehicleSpawner>()!.Vehicle!;
        Assert.NotSame(own.SceneObject, parked);
        Assert.Same(own.GetComponent<PlayerVehicle>(), Assert.Single(PlayerVehicleManager.GetAllPlayerVehicles()));
        var mission = EngineObject.FindAll<CargoMission>().Single(m => m.SceneObject.Name == "town_cargo_timber");
        Assert.Equal(MissionStatus.Initialized, mission.Status);
        // The sign over the waiting trailer weighs the trailer with its load.
        var weight = (mission.trailer.GetComponent<Rigidbody>()!.Mass).ToString("N0", System.Globalization.CultureInfo.CurrentCulture) + "kg";
        Assert.Contains("(" + weight + ")", mission.productText.Text);
        Assert.True(mission.Weight > 1200f, $"the trailer weighs {mission.Weight} kg with 1,200 kg of timber on it");

        // Out of the own car and into the hauler, as F does on foot.
        // Once the car has settled on its wheels, its doors have room to get out.
        _host.Step(1f);
        own.StopDrive();
        _host.Step();
        Assert.Null(DrivableVehicleManager.Instance!.CurrentVehicle);
        parked.GetComponentInChildren<InteractableDrivableVehicle>()!.Interact(null!);
        _host.Step();
        var truck = DrivableVehicleManager.Instance.CurrentVehicle!;
        Assert.Same(parked, truck.SceneObject);
        var body = truck.GetComponent<Rigidbody>()!;
        var hitch = truck.GetComponentInChildren<TrailerHitch>()!;

        // Straight back until the hitch takes the trailer up, which starts the delivery.
        Assert.True(_host.RunUntil(() =>
        {
            InputSystem.Keyboard.SetKey(Key.S, body.Velocity.Length() < 1.5f);
            return hitch.IsAttached;
        }, 15f), $"reversing did not hitch the trailer: hitch at {hitch.Transform.Position}, drawbar at {mission.trailer.AttachPoint!.Position}");
        InputSystem.Keyboard.SetKey(Key.S, false);
        Assert.True(mission.IsPlaying, "hitching the trailer did not start the delivery");
        Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<CargoMissionScreen>() && ViewportManager.IsViewportLoaded(), 5f));
        ScreenBounds.AssertUncovered("Cargo Panel", "Minimap", "Stats Panel");
        var coins = CurrencyContent.Coins.GetValue();

        // North onto the west spoke, then east along the middle avenue all the way to the east spoke.
        Vector3[] route = [new(-164f, 0f, -4f), new(-150f, 0f, -2f), new(-120f, 0f, -2f), new(120f, 0f, -2f), new(165f, 0f, -2f)];
        var next = 0;
        var delivered = _host.RunUntil(() =>
        {
            var position = body.Position with { Y = 0f };
            if (next < route.Length - 1 && Vector3.Distance(position, route[next]) < 7f) next++;
            Steer(body, truck.Transform, route[next], cornering: next < 2);
            return mission.IsCompleted;
        }, 150f);
        Assert.True(delivered, $"the hauler got stuck at {body.Position} on its way to {route[next]}");
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.S, Key.A, Key.D]) InputSystem.Keyboard.SetKey(key, false);

        Assert.True(Vector3.Distance(body.Position with { Y = 0f }, mission.destination.Transform.Position with { Y = 0f }) < 16f, $"the delivery completed away from its area, at {body.Position}");
        Assert.False(hitch.IsAttached);
        Assert.Equal(coins + mission.Price, CurrencyContent.Coins.GetValue());
        Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<CargoMissionCompleteScreen>(), 10f));
        Assert.True(ViewportManager.TryGetScreen<CargoMissionCompleteScreen>(out var screen));
        Assert.Equal(mission.Price.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), screen.priceText!.Text);
        Assert.Equal(weight, screen.weightText!.Text);
        _host.Step(2f);
        Assert.Equal(coins + mission.Price, CurrencyContent.Coins.GetValue());
    }

    /// <summary>The keys a careful driver would press: towards the point, slower in corners.</summary>
    private static void Steer(Rigidbody body, Transform truck, Vector3 target, bool cornering)
    {
        var forward = Vector3.Normalize(truck.Forward with { Y = 0f });
        var to = target - body.Position with { Y = 0f };
        to.Y = 0f;
        var angle = MathF.Atan2(Vector3.Cross(forward, Vector3.Normalize(to)).Y, Vector3.Dot(forward, Vector3.Normalize(to))) * 180f / MathF.PI;
        var speed = body.Velocity.Length();
        var wanted = cornering || MathF.Abs(angle) > 25f ? 4f : 9f;
        InputSystem.Keyboard.SetKey(Key.W, speed < wanted);
        InputSystem.Keyboard.SetKey(Key.S, speed > wanted + 3f);
        // The cross product's Y is positive for a point to the right.
        InputSystem.Keyboard.SetKey(Key.D, angle > 3f);
        InputSystem.Keyboard.SetKey(Key.A, angle < -3f);
    }
}
