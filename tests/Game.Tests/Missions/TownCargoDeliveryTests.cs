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
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Missions;

/// <summary>A whole delivery on the town, driven with the keys: the Atlas Hauler takes the hay from the trailer yard to the south spoke.</summary>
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
    public void The_hauler_tows_the_hay_trailer_from_the_yard_to_its_destination_shows_the_delivered_screen_and_pays_once()
    {
        Assert.True(_host.RunUntil(() => EngineObject.FindAll<CargoMission>().Count == 2 && DrivableVehicleManager.Instance?.CurrentVehicle is not null, 30f));
        // The streets to ourselves: no traffic to crash into on the way.
        EngineObject.FindFirst<TrafficSystem>()!.SceneObject.SetActive(false);
        PlayerVehicleSettings.ChangeSelection(PlayerVehicleSettings.FindVehicle("atlas_hauler")!.Data!);
        Assert.True(_host.RunUntil(() => DrivableVehicleManager.Instance!.CurrentVehicle?.GetComponentInChildren<TrailerHitch>() is not null, 10f), "the hauler did not replace the first car");
        var truck = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var body = truck.GetComponent<Rigidbody>()!;
        var hitch = truck.GetComponentInChildren<TrailerHitch>()!;
        var mission = EngineObject.FindAll<CargoMission>().Single(m => m.SceneObject.Name == "town_cargo_hay");

        // Backed up to the drawbar, facing the way the trailer faces, and hitched.
        var hitchOnBody = Vector3.Transform(hitch.Transform.Position - body.Position, Quaternion.Inverse(truck.Transform.Rotation));
        body.Teleport(mission.trailer.AttachPoint!.Position - hitchOnBody with { Y = 0f } + new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        Assert.True(_host.RunUntil(() => hitch.TrailerInRange == mission.trailer, 5f), $"the trailer is not in the hitch's reach: hitch at {hitch.Transform.Position}, drawbar at {mission.trailer.AttachPoint.Position}");
        Assert.True(hitch.Attach());
        Assert.True(mission.IsPlaying, "hitching the trailer did not start the delivery");
        var coins = CurrencyContent.Coins.GetValue();

        // North onto the west spoke, east to the grid, south to its last avenue, east to the south spoke, and down it.
        Vector3[] route = [new(-156f, 0f, -3f), new(-124f, 0f, -3f), new(-122f, 0f, -116f), new(-4f, 0f, -122f), new(-2f, 0f, -165f)];
        var next = 0;
        var delivered = _host.RunUntil(() =>
        {
            var position = body.Position with { Y = 0f };
            if (next < route.Length - 1 && Vector3.Distance(position, route[next]) < 7f) next++;
            Steer(body, truck.Transform, route[next], cornering: next < route.Length - 1 && Vector3.Distance(position, route[next]) < 18f);
            return mission.IsCompleted;
        }, 150f);
        Assert.True(delivered, $"the hauler got stuck at {body.Position} on its way to {route[next]}");
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.D]) InputSystem.Keyboard.SetKey(key, false);

        Assert.True(Vector3.Distance(body.Position with { Y = 0f }, mission.destination.Transform.Position with { Y = 0f }) < 16f, $"the delivery completed away from its area, at {body.Position}");
        Assert.False(hitch.IsAttached);
        Assert.Equal(coins + 300, CurrencyContent.Coins.GetValue());
        Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<CargoMissionCompleteScreen>(), 10f));
        Assert.True(ViewportManager.TryGetScreen<CargoMissionCompleteScreen>(out var screen));
        Assert.Equal(mission.Price.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), screen.priceText!.Text);
        _host.Step(2f);
        Assert.Equal(coins + 300, CurrencyContent.Coins.GetValue());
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
