/*
 * Boots a host on the town scene and takes its two CargoMission objects through starting and
 * abandoning, with no driving involved. xUnit creates a new instance of the class for a test, so
 * _host is built before the test body and Dispose shuts it down afterwards. The loop runs the
 * missions one after the other on that same host, so each pass has to leave the mission exited,
 * its screen closed and its truck destroyed.
 */
using System.Numerics;
using Orvanta.DetectorSystem;
using Orvanta.MissionSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Tests.Content;
using static Roadhaven.Game.Tests.Vehicle.VehicleRig;

namespace Roadhaven.Game.Tests.Missions;

/// <summary>The town's trailer yard played headless: each waiting trailer's delivery starts on hitching and shows its screen.</summary>
public sealed class TownCargoTests : IDisposable
{
    private readonly TestHost _host = new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_town_has_two_deliveries_whose_hitch_starts_them_and_shows_the_cargo_screen()
    {
        Assert.True(_host.RunUntil(() => EngineObject.FindAll<CargoMission>().Count == 2, 30f));
        var missions = EngineObject.FindAll<CargoMission>();
        Assert.All(missions, m => Assert.Equal(MissionStatus.Initialized, m.Status));
        // The destination stays inactive until its delivery starts; the loop below checks the
        // switch after hitching.
        Assert.All(missions, m => Assert.False(m.destination.SceneObject.ActiveSelf));
        Assert.All(missions, m => Assert.True(m.Price > 0));
        // Across the map from the yard.
        Assert.All(missions, m => Assert.True(Vector3.Distance(m.destination.Transform.Position, TownCargo.Yard) > 150f));

        foreach (var mission in missions)
        {
            // The truck is placed relative to this trailer's own attach point, and Attach is then
            // called directly, so no physics contact is needed.
            var truck = Car("Hauler", mission.trailer.AttachPoint!.Position + new Vector3(0f, 0.8f, 3f), hitch: true);
            truck.SceneObject.AddComponent<TaggedObjectCollider>();
            _host.Step();
            Assert.True(truck.TrailerHitch!.Attach(mission.trailer));
            Assert.True(mission.IsPlaying);
            Assert.True(mission.destination.SceneObject.ActiveSelf);
            Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<CargoMissionScreen>(), 10f));
            Assert.True(ViewportManager.TryGetScreen<CargoMissionScreen>(out var screen));
            Assert.Equal(mission.Price.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), screen.priceText!.Text);
            Assert.EndsWith("kg", screen.weightText!.Text);
            Assert.False(string.IsNullOrEmpty(screen.productText!.Text));

            truck.TrailerHitch.Detach();
            // Unhitching before arrival abandons the delivery, which must also take its screen
            // down before the next mission shows one.
            Assert.True(mission.IsExited);
            Assert.True(_host.RunUntil(() => !ViewportManager.IsScreenLoaded<CargoMissionScreen>(), 10f));
            EngineObject.Destroy(truck.SceneObject);
            _host.Step();
        }
    }
}
