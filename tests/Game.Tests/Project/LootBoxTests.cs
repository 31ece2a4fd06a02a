/*
 * Builds small scenes in code to test loot boxes from contact to saved state. Box, Car and Counter
 * assemble the objects: a box is a tagged trigger, and a collector picks it up through the
 * detector on its own object. Collecting fires the box's event, saves a flag under its id, shows
 * the prize and updates counters that list that id. Most tests run one frame after building and
 * before asserting, so that the components have started; the restart test runs two hosts in turn
 * on one data folder.
 */
using System.Numerics;
using _Project;
using Orvanta.DetectorSystem;
using Orvanta.TagSystem;
using Orvanta.TimedRewardSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Project;

public sealed class LootBoxTests
{
    [Fact]
    public void A_car_driving_into_a_box_collects_it_once_and_a_restart_keeps_it_collected_and_counted()
    {
        // A unique folder keeps the save apart from other runs while letting both hosts share it.
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-loot-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new TestHost(o => o.DataFolder = folder) { FrameSeconds = 0.02f })
            {
                var box = Box("town_01", new Vector3(0f, 0f, 10f));
                var collects = 0;
                box.onCollect.AddListener(() => collects++);
                var car = Car(Vector3.Zero);
                host.Step();

                // The car is 4 long and spans z -2 to 2 at the origin, clear of the box at 9.5 to
                // 10.5. Moving it onto the box is what makes the contact.
                car.Transform.Position = new Vector3(0f, 0f, 10f);
                host.Step(3);
                Assert.Equal(1, collects);
                car.Transform.Position = Vector3.Zero;
                host.Step();
                // Neither driving away nor calling Collect directly may count a second time.
                box.Collect();

                Assert.Equal(1, collects);
                Assert.False(box.SceneObject.ActiveSelf);
                Assert.True(TovikDB.Get("town_01_collected", false));
                // The prize panel rises from the box, then goes back to it hidden.
                Assert.True(box.prizeGUI!.ActiveSelf);
                // The panel is detached from the box because the box is now inactive, and a child
                // would be hidden along with it.
                Assert.Null(box.prizeGUI.Transform.Parent);
                host.Step(1.1f);
                Assert.True(box.prizeGUI.Transform.Position.Y > 1.9f);
                host.Step(3f);
                Assert.Same(box.Transform, box.prizeGUI.Transform.Parent);
                Assert.False(box.prizeGUI.ActiveSelf);
            }

            // The first host is disposed by now, so whatever this one knows about town_01 comes
            // from the data folder.
            using (var host = new TestHost(o => o.DataFolder = folder))
            {
                var collected = Box("town_01", Vector3.Zero);
                var fresh = Box("town_02", new Vector3(5f, 0f, 0f));
                // No box exists for town_03, yet it counts towards the total: the counter goes by
                // its list of ids, not by the boxes in the scene.
                var counter = Counter("town_01", "town_02", "town_03");
                host.Step();

                Assert.True(collected.IsCollected);
                Assert.False(collected.SceneObject.ActiveSelf);
                Assert.True(fresh.SceneObject.ActiveSelf);
                Assert.Equal("1/3", counter.counterText!.Text);

                fresh.Collect();
                // The text is read with no frame in between, so the counter has to update during
                // Collect itself.
                Assert.Equal("2/3", counter.counterText.Text);
            }
        }
        finally
        {
            // Runs after both hosts are disposed, and also when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_walker_whose_own_capsule_carries_the_collector_collects_a_box_it_walks_into()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var box = Box("field_01", new Vector3(0f, 0f, 3f));
        var walker = new SceneObject("Walker");
        // The mover's capsule is the walker's only shape; no rigidbody or other collider is added.
        // Its centre at half the height puts the feet at y 0.
        var mover = walker.AddComponent<CharacterMover>(m =>
        {
            m.Radius = 0.3f;
            m.Height = 1.8f;
            m.Center = new Vector3(0f, 0.9f, 0f);
        });
        var detector = walker.AddComponent<TaggedObjectDetector>();
        walker.AddComponent<LootBoxCollector>(c => c.detector = detector);
        host.Step();

        // Sixty steps of 0.1 cover 6 units. The box's near face is at z 2.5 and the capsule's
        // radius is 0.3, so they touch after about 2.2 units, with plenty of steps to spare.
        for (var i = 0; i < 60 && !box.IsCollected; i++)
        {
            mover.Move(new Vector3(0f, 0f, 0.1f));
            host.Step();
        }

        Assert.True(box.IsCollected);
    }

    [Theory]
    [InlineData("", "it is empty")]
    [InlineData("   ", "it is blank")]
    [InlineData("../coins", "\"..\"")]
    [InlineData("a..b", "\"..\"")]
    [InlineData("town/01", "path separator")]
    [InlineData("town\\01", "path separator")]
    public void An_identifier_that_cannot_be_a_save_key_keeps_the_box_out_with_one_log_line(string id, string reason)
    {
        using var host = new TestHost();
        var box = Box(id, Vector3.Zero);
        // The counter gets the bad id as well. It stays in the total, hence "0/2", and must not
        // add an error line of its own.
        var counter = Counter(id, "fine");
        host.Step();

        box.Collect();

        Assert.False(box.SceneObject.ActiveSelf);
        // The box is hidden because it was refused, not because it was collected, so a direct
        // Collect must change nothing and write no save file.
        Assert.False(box.IsCollected);
        Assert.Single(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be a save key") && l.Message.Contains(reason));
        Assert.Equal("0/2", counter.counterText!.Text);
        Assert.Empty(Directory.GetFiles(host.DataFolder, "*.data", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_free_spin_box_banks_one_spin_of_its_timed_reward_when_collected()
    {
        // The reward settings are registered through the host's options so that the "wheel" key
        // can be found once the host runs.
        using var host = new TestHost(o => o.RegisterContent = () =>
            Resources.Register(nameof(TimedRewardSettings), () => new TimedRewardSettings { RewardTypes = [new TimedReward { key = "wheel", intervalHour = 4 }] }));
        var box = Box("spin_01", Vector3.Zero, obj => obj.AddComponent<FortuneWheelLootBox>(f => f.rewardType = "wheel"));
        host.Step();
        var reward = TimedRewardManager.GetRewardType("wheel")!;
        // Compared as a difference, so the test does not depend on how many spins the reward
        // starts with.
        var before = reward.RemainingRewards;

        box.Collect();
        box.Collect();

        Assert.Equal(before + 1, reward.RemainingRewards);
    }

    /// <summary>
    /// Builds a complete box, inactive prize logic included, with a unit trigger collider centred
    /// on the position. The optional extra step runs last, so a component it adds finds the LootBox
    /// already on the object.
    /// </summary>
    private static LootBox Box(string id, Vector3 position, Action<SceneObject>? extra = null)
    {
        var obj = new SceneObject("Loot Box " + id);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1f);
            c.IsTrigger = true;
        });
        var tags = obj.AddComponent<TagComponent>();
        obj.AddComponent<TaggedObjectCollider>();
        var panel = new SceneObject("Prize", obj.Transform);
        var icon = new SceneObject("Icon", panel.Transform).AddComponent<Image>();
        var text = new SceneObject("Text", panel.Transform).AddComponent<Label>();
        var box = obj.AddComponent<LootBox>(b =>
        {
            b.id = id;
            b.tagComponent = tags;
            b.prizeText = "+100";
            b.prizeGUI = panel;
            b.prizeIconGUI = icon;
            b.prizeTextGUI = text;
        });
        extra?.Invoke(obj);
        return box;
    }

    private static SceneObject Car(Vector3 position)
    {
        var car = new SceneObject("Car");
        car.Transform.Position = position;
        // Kinematic, so physics does not move the car and only the test sets its position.
        car.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        car.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2f, 1.5f, 4f);
            c.IsTrigger = true;
        });
        var detector = car.AddComponent<TaggedObjectDetector>();
        car.AddComponent<LootBoxCollector>(c => c.detector = detector);
        return car;
    }

    private static LootBoxCounter Counter(params string[] ids)
    {
        var label = new SceneObject("Counter").AddComponent<Label>();
        return label.SceneObject.AddComponent<LootBoxCounter>(c =>
        {
            c.lootBoxIds = ids;
            c.counterText = label;
        });
    }
}
