/*
 * Tests how regions stream scenes in and out, both when called directly and when loaders move
 * through them. A RegionLoader that overlaps a region adds a claim to the static Claims list and
 * gives it up on leaving; the region stays loaded while any claim remains. Loads and unloads take
 * several steps, so a request made during the opposite operation waits its turn and can still be
 * cancelled. Tests place objects, step the shared host until things settle, and then compare
 * status, claims and loaded scenes.
 */
using System.Numerics;
using Orvanta.WorldStreamer;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Game.Tests.WorldStreamer;

public sealed class WorldStreamerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own host
    /// and scenes, and Dispose ends them.
    /// </summary>
    private readonly TestHost _host = new(o => o.RegisterContent = () =>
    {
        Scenes.Register("Harbour", -1, _ => new SceneObject("Harbour Streets"));
        Scenes.Register("Old Town", -1, _ => new SceneObject("Old Town Streets"));
    });

    public void Dispose() => _host.Dispose();

    private static BuildSceneRegion Region(string scene, Vector3 centre)
    {
        var region = new SceneObject(scene + " Region");
        region.Transform.Position = centre;
        // Reaches 10 units from the centre on each axis. With the loader's radius of 2, the two
        // touch up to 12 units apart along an axis.
        region.AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 20f, 20f));
        return region.AddComponent<BuildSceneRegion>(r => r.SceneName = scene);
    }

    private static RegionLoader Loader(Vector3 position)
    {
        var loader = new SceneObject("Loader");
        loader.Transform.Position = position;
        loader.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        return loader.AddComponent<RegionLoader>(l => l.Radius = 2f);
    }

    /// <summary>
    /// False both for a scene that cannot be found and for one that is present but has not finished
    /// loading.
    /// </summary>
    private static bool IsLoaded(string scene) => Scenes.GetSceneByName(scene) is { IsLoaded: true };

    /// <summary>
    /// Ten steps leave room for an operation and a waiting follow-up, even at the latency of 3
    /// frames some tests set.
    /// </summary>
    private void Settle() => _host.Step(10);

    [Fact]
    public void A_loader_loads_the_region_it_enters_and_unloads_it_when_it_leaves()
    {
        var region = Region("Harbour", Vector3.Zero);
        var loader = Loader(new Vector3(100f, 0f, 0f));
        Settle();
        Assert.Equal(RegionStatus.NotLoaded, region.Status);
        // Region adds an ordinary collider; the region component itself has to turn it into a
        // trigger.
        Assert.True(region.GetComponent<BoxCollider>()!.IsTrigger);

        loader.Transform.Position = Vector3.Zero;
        // One step is enough to enter the region and start the load, but not to finish it.
        _host.Step();
        Assert.Equal(RegionStatus.Loading, region.Status);
        Assert.False(loader.IsCurrentRegionsLoaded());
        Settle();
        Assert.Equal(RegionStatus.Loaded, region.Status);
        Assert.True(IsLoaded("Harbour"));
        Assert.True(loader.IsCurrentRegionsLoaded());
        Assert.Equal([region], loader.GetCurrentRegions());

        loader.Transform.Position = new Vector3(100f, 0f, 0f);
        Settle();
        Assert.Equal(RegionStatus.NotLoaded, region.Status);
        Assert.False(IsLoaded("Harbour"));
        Assert.Empty(RegionLoader.Claims);
        // With no current regions there is nothing left to wait for, so the answer is true again.
        Assert.True(loader.IsCurrentRegionsLoaded());
    }

    /// <summary>
    /// Unload then load ends loaded, because the load waits for the unload to finish. A further
    /// unload drops the waiting load, and the region ends unloaded.
    /// </summary>
    [Theory]
    [InlineData(false, RegionStatus.Loaded)]
    [InlineData(true, RegionStatus.NotLoaded)]
    public void A_load_asked_for_while_unloading_waits_unless_an_unload_cancels_it(bool cancel, RegionStatus end)
    {
        var region = Region("Harbour", Vector3.Zero);
        region.Load();
        Settle();
        // Raised after the first load has settled, so that the unload is still running when the
        // later requests and the status check come.
        Scenes.LatencyFrames = 3;

        region.Unload();
        region.Load();
        if (cancel) region.Unload();
        _host.Step();
        Assert.Equal(RegionStatus.Unloading, region.Status);
        Settle();

        Assert.Equal(end, region.Status);
        Assert.Equal(end == RegionStatus.Loaded, IsLoaded("Harbour"));
    }

    /// <summary>
    /// The mirror case: an unload during a load waits and then runs, unless a later load withdraws
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false, RegionStatus.NotLoaded)]
    [InlineData(true, RegionStatus.Loaded)]
    public void An_unload_asked_for_while_loading_waits_unless_a_load_cancels_it(bool cancel, RegionStatus end)
    {
        var region = Region("Harbour", Vector3.Zero);
        Scenes.LatencyFrames = 3;

        region.Load();
        region.Unload();
        // A second unload must not queue twice: the single load below has to cancel both.
        region.Unload();
        if (cancel) region.Load();
        _host.Step();
        Assert.Equal(RegionStatus.Loading, region.Status);
        Settle();

        Assert.Equal(end, region.Status);
        Assert.Equal(end == RegionStatus.Loaded, IsLoaded("Harbour"));
        // Counts the scenes, so a region that loaded its scene a second time would also fail.
        Assert.Equal(end == RegionStatus.Loaded ? 1 : 0, Scenes.LoadedScenes.Count(s => s.Name == "Harbour"));
    }

    [Fact]
    public void Repeated_loads_during_an_unload_do_not_pile_up_into_an_unclaimed_reload()
    {
        var region = Region("Harbour", Vector3.Zero);
        region.Load();
        Settle();
        Scenes.LatencyFrames = 3;

        region.Unload();
        region.Load();
        // Two loads in a row leave one waiting request, not two. The unload after them clears it,
        // and no reload follows that nobody asked for.
        region.Load();
        region.Unload();
        Settle();

        Assert.Equal(RegionStatus.NotLoaded, region.Status);
        Assert.False(IsLoaded("Harbour"));
    }

    [Fact]
    public void Two_loaders_make_two_claims_and_the_region_unloads_when_both_have_left()
    {
        var region = Region("Harbour", Vector3.Zero);
        var first = Loader(new Vector3(1f, 0f, 0f));
        var second = Loader(new Vector3(-1f, 0f, 0f));
        Settle();
        // Claims are held per loader, so the one region is counted twice.
        Assert.Equal(2, RegionLoader.Claims.Count);
        Assert.Equal(RegionStatus.Loaded, region.Status);

        first.Transform.Position = new Vector3(100f, 0f, 0f);
        Settle();
        // The second loader's claim is still there, so the region must stay loaded.
        Assert.Equal(RegionStatus.Loaded, region.Status);

        second.Transform.Position = new Vector3(-100f, 0f, 0f);
        Settle();
        Assert.Equal(RegionStatus.NotLoaded, region.Status);
    }

    [Fact]
    public void A_switched_off_loader_keeps_its_claims_takes_no_new_ones_and_claims_once_when_switched_on()
    {
        var region = Region("Harbour", Vector3.Zero);
        var loader = Loader(Vector3.Zero);
        Settle();
        Assert.Equal(RegionStatus.Loaded, region.Status);

        loader.Enabled = false;
        Settle();
        // Switching the component off keeps the claim it already has.
        Assert.Equal([region], RegionLoader.Claims);
        Assert.Equal(RegionStatus.Loaded, region.Status);

        // Leaving while switched off still gives the claim up; coming back does not claim.
        loader.Transform.Position = new Vector3(100f, 0f, 0f);
        Settle();
        Assert.Empty(RegionLoader.Claims);
        Assert.Equal(RegionStatus.NotLoaded, region.Status);
        loader.Transform.Position = Vector3.Zero;
        Settle();
        Assert.Empty(RegionLoader.Claims);

        // Switched on, off and on again within one frame while inside the region; this must still
        // produce a single claim.
        loader.Enabled = true;
        loader.Enabled = false;
        loader.Enabled = true;
        Settle();
        Assert.Equal([region], RegionLoader.Claims);
        Assert.Equal(RegionStatus.Loaded, region.Status);

        // Destroys the component, not its object; that alone must release the claim.
        EngineObject.Destroy(loader);
        Settle();
        Assert.Empty(RegionLoader.Claims);
        Assert.Equal(RegionStatus.NotLoaded, region.Status);
    }

    [Fact]
    public void Deactivating_a_loader_object_gives_up_its_claims_and_activating_it_claims_once()
    {
        var harbour = Region("Harbour", Vector3.Zero);
        var oldTown = Region("Old Town", new Vector3(15f, 0f, 0f));
        // The loader covers 7 to 11 on the x axis. Harbour reaches up to 10 and Old Town starts at
        // 5, so it overlaps both.
        var loader = Loader(new Vector3(9f, 0f, 0f));
        Settle();
        Assert.Equal(2, RegionLoader.Claims.Count);

        // Deactivating the whole object gives the claims up, unlike switching off the component,
        // which keeps them.
        loader.SceneObject.SetActive(false);
        Settle();
        Assert.Empty(RegionLoader.Claims);
        Assert.Equal((RegionStatus.NotLoaded, RegionStatus.NotLoaded), (harbour.Status, oldTown.Status));

        loader.SceneObject.SetActive(true);
        Settle();
        Assert.Equal(2, RegionLoader.Claims.Count);
        Assert.Equal((RegionStatus.Loaded, RegionStatus.Loaded), (harbour.Status, oldTown.Status));
    }

    [Fact]
    public void A_loader_with_no_regions_reports_them_loaded()
    {
        var loader = Loader(Vector3.Zero);
        Settle();

        Assert.Empty(loader.GetCurrentRegions());
        Assert.True(loader.IsCurrentRegionsLoaded());
    }

    [Fact]
    public void A_region_naming_no_scene_logs_and_stays_unloaded()
    {
        // No scene called "Atlantis" is registered by this class's host, so the load cannot start.
        var region = Region("Atlantis", Vector3.Zero);

        region.Load();
        Settle();

        Assert.Equal(RegionStatus.NotLoaded, region.Status);
        Assert.True(_host.Logged("names no scene of the build ('Atlantis')", LogLevel.Error));
    }

    [Fact]
    public void A_reference_region_streams_its_scene_through_the_reference()
    {
        // The test adds no collider, so the one checked next has to come with the region
        // component.
        var region = new SceneObject("Old Town Region").AddComponent<ReferenceSceneRegion>(r => r.Scene = new SceneRef("Old Town"));
        Assert.NotNull(region.GetComponent<BoxCollider>());

        // There is no loader here; the region is driven by direct calls, without any claim.
        region.Load();
        Settle();
        Assert.Equal(RegionStatus.Loaded, region.Status);
        Assert.Equal(100, region.LoadOperation!.Priority);

        region.Unload();
        Settle();
        Assert.Equal(RegionStatus.NotLoaded, region.Status);
        Assert.False(IsLoaded("Old Town"));
    }

    [Fact]
    public void Every_host_starts_with_no_claims()
    {
        // The region lies 50 units away, out of the loader's reach, so the claim comes from
        // AddRegion itself and needs no step.
        Loader(Vector3.Zero).AddRegion(Region("Harbour", new Vector3(50f, 0f, 0f)));
        Assert.NotEmpty(RegionLoader.Claims);
        // Ends this host early so that a second one can start. The class's Dispose calls it again
        // after the test, so disposing twice must be harmless.
        _host.Dispose();

        using var host = new TestHost();
        Assert.Empty(RegionLoader.Claims);
    }
}
