/*
 * Checks a spawner that loads a template, creates an instance below itself and releases the
 * template when the instance goes. TestSpawner records the order of the load hooks, while the
 * tests read the shared wrapper's use count and count the tracked instances in the scene. Loads
 * complete while the host is stepped, so calls made before a step act on a load still under way.
 * The rule behind the tests is that one spawned instance holds one use, and none is left behind
 * after a cancel, failure or destruction.
 */
using Orvanta.Optimizers;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.Optimizers;

public sealed class LazyObjectSpawnerTests
{
    public sealed class TestSpawner : LazyObjectSpawner
    {
        public AssetRef<ObjectTemplate> reference = new("wheel");
        public readonly List<string> Calls = new();

        protected override AssetRef<ObjectTemplate> GetAssetReference() => reference;

        protected override void OnLoadStart() => Calls.Add("start");

        protected override void OnLoadCancel() => Calls.Add("cancel");

        /// <summary>
        /// The base call must stay, since the spawner's own work on completion happens there; the
        /// entry is recorded first so the order shows when the hook was reached.
        /// </summary>
        protected override void OnLoadComplete(ObjectTemplate asset)
        {
            Calls.Add("complete");
            base.OnLoadComplete(asset);
        }

        protected override void OnUnload()
        {
            Calls.Add("unload");
            base.OnUnload();
        }
    }

    private static TestHost NewHost() => new(o => o.RegisterContent = () =>
        Assets.Register("wheel", () => new ObjectTemplate("Wheel", root => root.Name = "Wheel")));

    /// <summary>
    /// An identifier has one wrapper, so this returns the same one the spawners use and its
    /// UseCount shows what they hold.
    /// </summary>
    private static DynamicAssetReference<ObjectTemplate> Wheel() => new AssetRef<ObjectTemplate>("wheel").MakeDynamic()!;

    /// <summary>
    /// Manual is the default here so that waking starts nothing and the test decides when to call
    /// Spawn. Both settings are applied in the configuration callback, early enough for an OnWake
    /// load to use them.
    /// </summary>
    private static TestSpawner AddSpawner(LazyLoadBase<ObjectTemplate>.LoadMethod load = LazyLoadBase<ObjectTemplate>.LoadMethod.Manual, string reference = "wheel") =>
        new SceneObject("Spawner").AddComponent<TestSpawner>(s =>
        {
            s.loadMethod = load;
            s.reference = new AssetRef<ObjectTemplate>(reference);
        });

    /// <summary>
    /// Counts spawned instances through their tracker component, whichever spawner made them.
    /// </summary>
    private static int Wheels() => EngineObject.FindAll<LazyObjectTracker>().Count;

    [Fact]
    public void With_the_defaults_it_spawns_on_wake_and_releases_on_destruction()
    {
        using var host = NewHost();
        var spawner = AddSpawner(LazyLoadBase<ObjectTemplate>.LoadMethod.OnWake);
        Assert.Equal(SpawnStatus.Spawning, spawner.Status);
        host.Step(2);
        Assert.Equal(SpawnStatus.Spawned, spawner.Status);
        Assert.Equal("Wheel", spawner.SpawnedObject!.Name);
        Assert.Same(spawner.Transform, spawner.SpawnedObject.Transform.Parent);
        Assert.Equal(1, Wheel().UseCount);

        EngineObject.Destroy(spawner.SceneObject);
        host.Step();
        Assert.Equal(0, Wheel().UseCount);
        Assert.False(Wheel().IsLoaded);
    }

    [Fact]
    public void Unloading_while_loading_gives_the_asset_back_when_it_arrives()
    {
        using var host = NewHost();
        var spawner = AddSpawner();
        spawner.Spawn();
        // The load cannot be recalled at this point. When the asset arrives the spawner no longer
        // wants it, so it reports the cancel and releases the use without creating an instance.
        spawner.DestroyIfSpawned();
        host.Step(2);
        Assert.Equal(new[] { "start", "cancel" }, spawner.Calls);
        Assert.Equal(SpawnStatus.NotSpawned, spawner.Status);
        Assert.Equal(0, Wheel().UseCount);
        Assert.False(Wheel().IsLoaded);
        Assert.Equal(0, Wheels());
    }

    [Fact]
    public void Load_unload_and_load_again_before_completion_spawns_one_and_holds_one_use()
    {
        using var host = NewHost();
        var spawner = AddSpawner();
        spawner.Spawn();
        spawner.DestroyIfSpawned();
        spawner.Spawn();
        host.Step(2);
        // No "cancel" appears: the cancel is reported when an unwanted asset arrives, and by then
        // the second Spawn wants it again. The two starts still end in one completion and one use.
        Assert.Equal(new[] { "start", "start", "complete" }, spawner.Calls);
        Assert.Equal(1, Wheels());
        Assert.Equal(1, Wheel().UseCount);

        spawner.DestroyIfSpawned();
        host.Step();
        Assert.Equal(0, Wheel().UseCount);
        Assert.Equal(0, Wheels());
    }

    [Fact]
    public void A_failed_load_spawns_nothing_and_says_why()
    {
        using var host = NewHost();
        // No asset is registered as "missing", so the load is bound to fail.
        var spawner = AddSpawner(reference: "missing");
        spawner.Spawn();
        host.Step(2);
        Assert.Equal(SpawnStatus.NotSpawned, spawner.Status);
        Assert.Equal(0, Wheels());
        Assert.True(host.Logged("could not be loaded; nothing is shown", LogLevel.Error));
        // A failed load must not leave a use behind, or the count could never return to zero.
        Assert.Equal(0, new AssetRef<ObjectTemplate>("missing").MakeDynamic()!.UseCount);
    }

    [Fact]
    public void An_instance_destroyed_from_outside_releases_the_template()
    {
        using var host = NewHost();
        var spawner = AddSpawner();
        var destroyed = 0;
        spawner.OnObjectDestroyed += () => destroyed++;
        SceneObject? spawned = null;
        spawner.OnSpawned += o => spawned = o;
        spawner.Spawn();
        host.Step(2);
        Assert.NotNull(spawned);

        // The instance is destroyed directly, without telling the spawner, which has to notice it
        // and release its use.
        EngineObject.Destroy(spawned);
        host.Step();
        Assert.Equal(1, destroyed);
        Assert.Equal(SpawnStatus.NotSpawned, spawner.Status);
        Assert.Equal(0, Wheel().UseCount);
    }

    [Fact]
    public void A_stale_instance_going_away_does_not_cancel_a_newer_spawn()
    {
        using var host = NewHost();
        var spawner = AddSpawner();
        // A second spawner keeps the template loaded, so the respawn below is served from a loaded
        // asset while the old instance may still be going away.
        var holder = new SceneObject("Other user").AddComponent<TestSpawner>(s => s.loadMethod = LazyLoadBase<ObjectTemplate>.LoadMethod.OnWake);
        spawner.Spawn();
        host.Step(2);
        spawner.DestroyIfSpawned();
        spawner.Spawn();
        host.Step(2);
        Assert.Equal(SpawnStatus.Spawned, spawner.Status);
        // One use belongs to the holder and one to the new instance. A count of 1 would mean that
        // the old instance's end had released the newer spawn's use.
        Assert.Equal(2, Wheel().UseCount);
        Assert.Equal(2, Wheels());
        Assert.True(holder.Status == SpawnStatus.Spawned);
    }
}
