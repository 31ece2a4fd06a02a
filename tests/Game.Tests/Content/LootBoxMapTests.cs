/*
 * Drives the player's car into loot boxes on the real maps and checks what follows: a banked wheel
 * spin and its screen, or coins and the counter. Load starts a map with a drivable car and hands
 * back a running host, which the calling test disposes. Drive then drops the car onto a box and
 * waits for its collection. Balances are read before Drive is called, since the checks compare
 * them with the values afterwards.
 */
using System.Numerics;
using _Project;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content;
using Roadhaven.Content.Countryside;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Orvanta.TimedRewardSystem;
using Orvanta.VexaGUI;

namespace Roadhaven.Game.Tests.Content;

public sealed class LootBoxMapTests
{
    [Fact]
    public void A_free_spin_box_on_the_town_banks_a_wheel_spin_opens_the_wheel_and_back_returns_to_the_game()
    {
        using var host = Load(TownMap.SceneName);
        var box = EngineObject.FindAll<LootBox>().Single(b => b.id == "town_05");
        var wheel = TimedRewardManager.GetRewardType(Roadhaven.Content.Rewards.RewardsContent.FortuneWheel)!;
        // Read before driving, because the check below expects exactly one more.
        var spins = wheel.RemainingRewards;

        Drive(host, box);

        Assert.Equal(spins + 1, wheel.RemainingRewards);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<FortuneWheelScreen>() && ViewportManager.IsViewportLoaded(), 5f));
        // Going back has to report success and then bring up the in-game screen, not merely close
        // the wheel.
        Assert.True(ViewportManager.LoadPreviousViewport());
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<InGameScreen>() && ViewportManager.IsViewportLoaded(), 5f));
    }

    [Theory]
    [InlineData(TownMap.SceneName, 20)]
    [InlineData(CountrysideMap.SceneName, 10)]
    public void Every_box_stands_clear_of_walls_and_trees_and_driving_into_one_pays_it_once_and_counts_it(string map, int boxes)
    {
        using var host = Load(map);
        var placed = EngineObject.FindAll<LootBox>();
        Assert.Equal(boxes, placed.Count);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
        foreach (var box in placed)
        {
            // The query is centred 1.6 above the box's origin with a vertical size of 0.8, so it
            // stays above the ground the box stands on. Triggers are ignored, so trigger volumes
            // do not count as blockers.
            var blockers = PhysicsWorld.OverlapBox(box.Transform.Position + new Vector3(0f, 1.6f, 0f), new Vector3(1.3f, 0.8f, 1.3f), Quaternion.Identity, triggers: TriggerQuery.Ignore);
            Assert.True(blockers.Length == 0, $"{box.id} at {box.Transform.Position} is inside {string.Join(", ", blockers.Select(b => b.Name))}.");
        }

        // Ordinal order on the id picks the same box on each run, whatever order FindAll returns
        // and whatever the culture.
        var first = placed.OrderBy(b => b.id, StringComparer.Ordinal).First();
        var coins = CurrencyContent.Coins.GetValue();
        Drive(host, first);

        Assert.True(CurrencyContent.Coins.GetValue() > coins);
        var counter = EngineObject.FindAll<LootBoxCounter>().Single();
        // The total comes from the full list of loot box ids, not from the number of boxes placed
        // on this map.
        Assert.Equal($"1/{Roadhaven.Content.LootBoxes.LootBoxContent.Ids.Length}", counter.counterText!.Text);
    }

    private static TestHost Load(string map)
    {
        var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(map);
        });
        // For the town this also waits until each region scene is loaded. For another map the
        // inner test is true at once, so the car and the viewport decide.
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null && ViewportManager.IsViewportLoaded()
            && TownMap.RegionScenes.All(q => map != TownMap.SceneName || Scenes.GetSceneByName(q) is not null), 20f));
        host.Step(1f);
        return host;
    }

    /// <summary>Puts the player's car just over <paramref name="box"/> and lets it settle into it.</summary>
    private static void Drive(TestHost host, LootBox box)
    {
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!.GetComponent<Rigidbody>()!;
        car.Teleport(box.Transform.Position + new Vector3(0f, 1f, 0f), car.Transform.Rotation);
        // Fails if the car does not collect the box within two seconds. The extra half second lets
        // the effects of the collection run before the caller reads them.
        Assert.True(host.RunUntil(() => box.IsCollected, 2f));
        host.Step(0.5f);
    }
}
