/*
 * Checks a wrapper that shares one loaded asset among several callers and counts their uses.
 * LoadAsset queues callbacks while loading and answers at once when loaded; ReleaseAsset takes one
 * use back, and at zero the wrapper gives up its hold in Assets. The registered factory counts how
 * often the asset is really built, and the host must be stepped for a pending load to finish.
 */
using Orvanta.Optimizers;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.Optimizers;

public sealed class DynamicAssetReferenceTests
{
    private sealed class Sprite(string name) : Asset(name);

    /// <summary>
    /// Counts factory runs. xUnit creates a new instance of the class for each test, so it starts
    /// at zero every time.
    /// </summary>
    private int _platformLoads;

    private TestHost NewHost() => new(o => o.RegisterContent = () =>
        Assets.Register("car", () =>
        {
            _platformLoads++;
            return new ObjectTemplate("Car", root => root.Name = "Car");
        }));

    private static DynamicAssetReference<ObjectTemplate> Car() => new AssetRef<ObjectTemplate>("car").MakeDynamic()!;

    [Fact]
    public void Three_queued_loads_make_one_platform_load_served_in_order()
    {
        using var host = NewHost();
        var wrapper = Car();
        var order = new List<int>();
        for (var i = 1; i <= 3; i++)
        {
            // Each callback needs its own copy, because a for loop shares one variable and all
            // three would otherwise record 4.
            var caller = i;
            wrapper.LoadAsset(template => order.Add(caller));
        }
        Assert.Equal(AssetState.Loading, wrapper.GetLoadingState());
        host.Step(2);
        Assert.Equal(new[] { 1, 2, 3 }, order);
        Assert.Equal(3, wrapper.UseCount);
        Assert.Equal(1, _platformLoads);
        // The wrapper counts three uses, while Assets sees the wrapper as a single user.
        Assert.Equal(1, Assets.UseCount("car"));

        // The asset is already loaded, so the callback runs inside the call and no step is needed.
        wrapper.LoadAsset(_ => order.Add(4));
        Assert.Equal(4, order[^1]);
        Assert.Equal(4, wrapper.UseCount);
    }

    [Fact]
    public void Releasing_to_zero_lets_go_and_the_next_load_loads_again()
    {
        using var host = NewHost();
        var wrapper = Car();
        ObjectTemplate? first = null;
        wrapper.LoadAsset(t => first = t);
        wrapper.LoadAsset(_ => { });
        host.Step(2);

        wrapper.ReleaseAsset(first);
        Assert.True(wrapper.IsLoaded);
        wrapper.ReleaseAsset(first);
        Assert.False(wrapper.IsLoaded);
        Assert.Equal(0, Assets.UseCount("car"));
        // One release more than there were loads must leave the count at 0, not push it to -1.
        wrapper.ReleaseAsset(first);
        Assert.Equal(0, wrapper.UseCount);

        wrapper.LoadAsset(_ => { });
        Assert.Equal(AssetState.Loading, wrapper.GetLoadingState());
        host.Step(2);
        Assert.Equal(1, wrapper.UseCount);
        Assert.Equal(2, _platformLoads);
    }

    [Fact]
    public void Releasing_another_asset_is_logged_and_changes_nothing()
    {
        using var host = NewHost();
        var wrapper = Car();
        wrapper.LoadAsset(_ => { });
        host.Step(2);
        wrapper.ReleaseAsset(new ObjectTemplate("Stranger", _ => { }));
        Assert.True(host.Logged("could not be release asset: Stranger", LogLevel.Error));
        Assert.Equal(1, wrapper.UseCount);
    }

    [Fact]
    public void One_identifier_has_one_wrapper_of_one_type()
    {
        using var host = NewHost();
        Assert.Same(Car(), Car());
        // The wrapper for "car" already exists with another asset type, so asking for it as Sprite
        // gives null.
        Assert.Null(new AssetRef<Sprite>("car").MakeDynamic());
        Assert.Throws<ArgumentNullException>(() => Car().LoadAsset(null!));
    }
}
