/*
 * Plays whole lobby sessions through a LobbyRig, with a server and clients in one process, to
 * check the cars players drive online. Clients create or join a lobby, the rig is pumped until the
 * spawned cars show up on the clients, and the assertions then compare the server's objects with
 * each client's own copies. Since spawns and updates take frames to arrive, state is awaited with
 * Pump, while PumpFor gives unwanted effects time to appear. The record test needs no clients: it
 * checks VehicleRecordCheck directly against a car made from its network template.
 */
using Orvanta.LobbyNetworking;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.NetworkExtension;

public sealed class OnlineCarTests
{
    /// <summary>
    /// Lists the cars as this client sees them; OfType drops the nulls that GetComponent gives for
    /// spawned objects that are not cars.
    /// </summary>
    private static PlayerVehicleNetwork[] Cars(NetworkClient client) =>
        client.SpawnedObjects.Select(o => o.GetComponent<PlayerVehicleNetwork>()).OfType<PlayerVehicleNetwork>().ToArray();

    private static Color BodyPaint(Component car) =>
        car.GetComponent<CustomizableVehicle>()!.GetCustomizationGroup<PaintCustomizationGroup>()!.BodyPaint.Color;

    [Fact]
    public void Two_players_see_each_others_cars_named_and_painted_and_a_repeated_or_late_lobby_loaded_makes_no_second_car()
    {
        using var rig = new LobbyRig(withGame: true);
        var clients = rig.Connect(2);
        LobbyRig.Own(clients[0]).CreateLobbyAndJoin(LobbyRig.Map, isPrivate: false);
        // The first player's car must be there before the second joins, so that the second client
        // has to learn of a car spawned before it arrived.
        rig.Pump(() => Cars(clients[0]).Length == 1);
        var lobby = rig.Lobbies.lobbies.Single();
        LobbyRig.Own(clients[1]).JoinLobbyWithCode(lobby.Code);
        rig.Pump(() => Cars(clients[0]).Length == 2 && Cars(clients[1]).Length == 2);

        // The server's cars are in the lobby's own scene and physics scene.
        rig.PumpFor(0.1f);
        foreach (var serverCar in rig.Server.SpawnedObjects.Where(o => o.GetComponent<PlayerVehicleNetwork>() is not null))
        {
            Assert.Same(lobby.sceneInstance, serverCar.SceneObject.Scene);
            Assert.Same(PhysicsWorld.GetScene(lobby.sceneInstance!), serverCar.GetComponent<BoxCollider>()!.PhysicsScene);
        }

        // The other player's car carries its name over it; one's own car does not.
        var seenByFirst = Cars(clients[0]).Single(c => !c.IsOwner);
        // The player link and the name box may be filled in some frames after the car itself
        // spawns, so both are awaited before the text is read.
        rig.Pump(() => seenByFirst.lobbyPlayer is not null && seenByFirst.usernameBox!.ActiveSelf);
        Assert.Equal(rig.OnServer(clients[1]).username.Value, seenByFirst.usernameText!.Text);
        Assert.False(Cars(clients[0]).Single(c => c.IsOwner).usernameBox!.ActiveSelf);

        // A repaint sent again reaches the other player.
        var own = Cars(clients[1]).Single(c => c.IsOwner);
        // Changes only the second client's local copy; StartSync is what sends it on.
        own.GetComponent<CustomizableVehicle>()!.GetCustomizationGroup<PaintCustomizationGroup>()!.BodyPaint.SetColor(new Color(0.1f, 0.8f, 0.3f));
        own.GetComponent<PlayerVehicleCustomizationSync>()!.StartSync();
        rig.Pump(() => BodyPaint(seenByFirst) == new Color(0.1f, 0.8f, 0.3f));

        // The second player already has a car, so neither the valid key nor the unknown one may
        // spawn another, and neither may cost the client its connection.
        LobbyRig.Own(clients[1]).CmdOnLobbyLoaded(PlayerVehicleSettings.GetVehicleKeys()[0]);
        LobbyRig.Own(clients[1]).CmdOnLobbyLoaded("no such car");
        rig.PumpFor(0.3f);
        // Counted on the server, where a second car would appear first.
        Assert.Equal(2, rig.Server.SpawnedObjects.Count(o => o.GetComponent<PlayerVehicleNetwork>() is not null));
        Assert.True(rig.Host.Logged("it already has its car"));
        Assert.All(clients, c => Assert.True(c.IsActive));
    }

    [Fact]
    public void The_dashboard_reads_the_speed_of_the_local_players_own_car()
    {
        using var rig = new LobbyRig(withGame: true);
        var client = rig.Connect(1)[0];
        LobbyRig.Own(client).CreateLobbyAndJoin(LobbyRig.Map, isPrivate: false);
        rig.Pump(() => Cars(client).Length == 1 && Cars(client)[0].IsOwner);
        var car = Cars(client)[0];
        rig.PumpFor(0.1f);
        Assert.Same(car.vehicle, Orvanta.VexaGUI.Vehicle.VehicleHUDManager.ActiveVehicle);

        var body = car.GetComponent<Rigidbody>()!;
        rig.Pump(() =>
        {
            // The velocity is set again on every check, so that drag or contact with the ground
            // cannot slow the car down between frames. 10 m/s is 36 km/h, well over the 20
            // awaited.
            body.Velocity = car.Transform.Forward * 10f;
            return car.vehicle!.SpeedKMH > 20f;
        });
    }

    [Fact]
    public void Records_that_do_not_fit_the_car_are_not_relayed()
    {
        using var rig = new LobbyRig(withGame: true);
        var car = EngineObject.Instantiate(LoadNow(rig, PlayerVehicleSettings.GetAvailableVehicles()[0].NetworkTemplate));
        var customizable = car.GetComponent<CustomizableVehicle>()!;
        var upgradable = car.GetComponent<UpgradableVehicle>()!;
        // The car's own unmodified data must pass first; otherwise the failures below would prove
        // nothing about the spoilt field.
        Assert.Null(VehicleRecordCheck.Problem(customizable, CustomizableVehicleNetworkData.GetData(customizable)));
        Assert.Null(VehicleRecordCheck.Problem(upgradable, UpgradableVehicleNetworkData.GetData(upgradable)));

        // Each case pairs a fragment of the expected message with one change. The offsets case
        // replaces just the first value and keeps the array's length, so that the finite check is
        // reached rather than the length check.
        var cases = new (string Why, Action<CustomizableVehicleNetworkData> Spoil)[]
        {
            ("not finite", d => d.steerAngle = float.NaN),
            ("not finite", d => d.bodyPaintColor = new Color(float.PositiveInfinity, 0f, 0f)),
            ("for a car that has", d => d.cambers = new float[1000]),
            ("not finite", d => d.offsets = d.offsets is { Length: > 0 } o ? [float.NaN, .. o[1..]] : [float.NaN]),
            ("is not one of this car's", d => d.rimIdentifier = "golden rim"),
            ("is not one of this car's", d => d.spoilerIdentifier = "../../etc"),
        };
        foreach (var (why, spoil) in cases)
        {
            // Taken afresh for each case, so exactly one field is wrong at a time.
            var data = CustomizableVehicleNetworkData.GetData(customizable);
            spoil(data);
            Assert.Contains(why, VehicleRecordCheck.Problem(customizable, data));
        }
        Assert.Contains("missing", VehicleRecordCheck.Problem(customizable, null));
        Assert.Contains("is not one of this car's", VehicleRecordCheck.Problem(upgradable, new UpgradableVehicleNetworkData { engine = "warp drive" }));
    }

    /// <summary>
    /// Turns a callback-style load into a plain call: the template may arrive in a later frame, so
    /// the rig is pumped until the callback has stored it.
    /// </summary>
    private static ObjectTemplate LoadNow(LobbyRig rig, Roadhaven.Engine.AssetManagement.AssetRef<ObjectTemplate> reference)
    {
        ObjectTemplate? template = null;
        Orvanta.Optimizers.DynamicAssetReferenceManagement.MakeDynamic(reference)!.LoadAsset(t => template = t);
        rig.Pump(() => template is not null);
        return template!;
    }
}
