/*
 * Checks a cargo delivery with a simulated truck and trailer: hitching starts it, unhitching exits
 * it, and towing the trailer into the destination completes it and pays. The constructor lays the
 * ground and builds the vehicles; each test then builds the delivery with or without a reward and
 * works the hitch and the throttle. The coin balance is compared with its value before the tow.
 * The truck drives straight, so the destination has to lie ahead of it on Z.
 */
using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.DetectorSystem;
using Orvanta.MissionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;
using static Roadhaven.Game.Tests.Vehicle.VehicleRig;

namespace Roadhaven.Game.Tests.Missions;

public sealed class CargoMissionTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host is there when the ground and
    /// vehicles are created.
    /// </summary>
    private readonly TestHost _host = Host();
    private readonly Currency _coins = new() { Name = "Test Coins", Identifier = "cargo_test_coins" };
    private readonly VehicleController _truck;
    private readonly Trailer _trailer;

    public CargoMissionTests()
    {
        Ground();
        _truck = Car("Truck", new Vector3(0f, 0.8f, 0f), hitch: true);
        _truck.SceneObject.AddComponent<TaggedObjectCollider>();
        // The trailer is created at the hitch's position, so that the tests can attach it without
        // driving up to it first.
        _trailer = Trailer(_truck.TrailerHitch!.Transform.Position);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A delivery of the trailer to an area 30 m ahead of the truck, paying <paramref name="reward"/> coins (none without).</summary>
    private CargoMission Delivery(int? reward)
    {
        var area = new SceneObject("Destination");
        area.Transform.Position = new Vector3(0f, 1f, 30f);
        area.AddComponent<BoxCollider>(c =>
        {
            // Centred at Z = 30 with a depth of 8, the area reaches from 26 m to 34 m, well ahead
            // of the truck's start at 0.
            c.Size = new Vector3(12f, 4f, 8f);
            c.IsTrigger = true;
        });
        var detector = area.AddComponent<TaggedObjectDetector>();
        var destination = area.AddComponent<CargoDestination>(d => d.detector = detector);

        var root = new SceneObject("Delivery");
        // The root stays inactive while its parts are added and wired, so the mission does not
        // wake with missing references. Activating it below wakes the rewards and the mission
        // together.
        root.SetActive(false);
        var box = new SceneObject("Info Box", root.Transform);
        // Without a reward the component is still there but its list is empty, which is the case
        // the last test needs.
        root.AddComponent<MissionRewards>(r => r.currencies = reward is { } coins ? [new MissionRewards.CurrencyReward(_coins, coins)] : []);
        var mission = root.AddComponent<CargoMission>(m =>
        {
            m.missionData = new Mission("Cargo", new SceneRef("Nowhere"), "cargo_test_delivery", enableSaves: true);
            // With a manual start, the mission waits in Initialized after waking until the trailer
            // is hitched.
            m.startEvent = MissionBehaviour.Method.Manual;
            m.infoBox = box;
            m.productText = box.AddComponent<Label>();
            m.priceText = new SceneObject("Price", box.Transform).AddComponent<Label>();
            m.destination = destination;
            m.trailer = _trailer;
        });
        root.SetActive(true);
        _host.Step();
        return mission;
    }

    [Fact]
    public void Hitching_starts_the_delivery_and_unhitching_exits_it_until_it_is_hitched_again()
    {
        var mission = Delivery(250);
        Assert.Equal(MissionStatus.Initialized, mission.Status);
        Assert.False(mission.destination.SceneObject.ActiveSelf);
        Assert.Equal("250", mission.priceText.Text);
        Assert.EndsWith("kg)", mission.productText.Text);

        Assert.True(_truck.TrailerHitch!.Attach(_trailer));
        Assert.True(mission.IsPlaying);
        Assert.Same(mission, CargoMission.ActiveMission);
        Assert.True(mission.destination.SceneObject.ActiveSelf);
        Assert.False(mission.infoBox.ActiveSelf);
        Assert.Same(_truck, mission.destination.TransportTruck);

        _truck.TrailerHitch.Detach();
        Assert.True(mission.IsExited);
        Assert.Null(CargoMission.ActiveMission);
        Assert.Null(mission.destination.TransportTruck);
        Assert.False(mission.destination.SceneObject.ActiveSelf);
        Assert.True(mission.infoBox.ActiveSelf);
        // After half a second the released trailer has its own handbrake fully on.
        _host.Step(0.5f);
        Assert.Equal(1f, _trailer.Vehicle!.Input.Handbrake);

        // An exit by unhitching is not final: attaching the same trailer resumes play on the same
        // mission.
        Assert.True(_truck.TrailerHitch.Attach(_trailer));
        Assert.True(mission.IsPlaying);
    }

    [Fact]
    public void Towing_the_trailer_into_the_area_completes_unhitches_and_pays_once()
    {
        var mission = Delivery(250);
        var before = _coins.GetValue();
        Assert.True(_truck.TrailerHitch!.Attach(_trailer));
        // Full throttle without steering is enough to reach the area; the wait allows 30 simulated
        // seconds for it.
        _truck.Input.Throttle = 1f;
        Assert.True(_host.RunUntil(() => mission.Status == MissionStatus.Completed, 30f));
        _truck.Input.Throttle = 0f;

        Assert.False(_trailer.IsAttached);
        Assert.True(mission.IsExited);
        Assert.Equal(before + 250, _coins.GetValue());
        Assert.False(mission.SceneObject.ActiveSelf); // saved: offered no more

        // Hitching again inside the area neither starts nor pays the finished delivery again.
        _host.Step(1f);
        // The result of attaching is left unchecked on purpose of the test's question: whether or
        // not the trailer couples, the delivery must not play or pay again.
        _truck.TrailerHitch.Attach(_trailer);
        _host.Step(1f);
        Assert.False(mission.IsPlaying);
        Assert.Equal(before + 250, _coins.GetValue());
    }

    [Fact]
    public void A_delivery_without_reward_entries_pays_nothing_and_says_so_once()
    {
        var mission = Delivery(reward: null);
        var before = _coins.GetValue();
        Assert.Equal("0", mission.priceText.Text);
        Assert.Equal(0, mission.Price);
        // The line appears once while the delivery is set up, and the same check after completion
        // shows that paying out does not log it again.
        Assert.Single(_host.Logs, l => l.Message.Contains("has no reward entries"));

        Assert.True(_truck.TrailerHitch!.Attach(_trailer));
        _truck.Input.Throttle = 1f;
        Assert.True(_host.RunUntil(() => mission.Status == MissionStatus.Completed, 30f));
        Assert.Equal(before, _coins.GetValue());
        Assert.Single(_host.Logs, l => l.Message.Contains("has no reward entries"));
    }
}
