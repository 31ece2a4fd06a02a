/*
 * Checks how SingletonAsset<T>.GetInstance looks up, keeps and drops its asset. The tests register
 * a factory in Resources under the type name TuningSettings, inside a live TestHost, and then ask
 * for the instance. The kept instance outlives single calls, so the cases also cover destroying it
 * and starting a new host.
 */
using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.Patterns;

public sealed class SingletonAssetTests
{
    private sealed class TuningSettings : SingletonAsset<TuningSettings>
    {
        public int Level { get; init; }
    }

    private sealed class OtherAsset : Asset
    {
    }

    [Fact]
    public void MissingAssetIsAskedForAgainUntilItExistsThenLoadedOnce()
    {
        using var host = new TestHost();
        Assert.Null(TuningSettings.GetInstance());
        Assert.Null(TuningSettings.GetInstance());

        var loads = 0;
        // Registered only after two failed lookups, which shows that a null result is not
        // remembered. The counter then proves that the second successful call reuses the first
        // object.
        Resources.Register(nameof(TuningSettings), () =>
        {
            loads++;
            return new TuningSettings { Level = 3 };
        });
        var first = TuningSettings.GetInstance();

        Assert.Equal(3, first!.Level);
        Assert.Same(first, TuningSettings.GetInstance());
        Assert.Equal(1, loads);
    }

    [Fact]
    public void AssetOfAnotherTypeUnderTheNameIsNoInstance()
    {
        // The name matches but the type does not, so the lookup must answer null.
        using var host = new TestHost(o => o.RegisterContent = () => Resources.Register(nameof(TuningSettings), () => new OtherAsset()));
        Assert.Null(TuningSettings.GetInstance());
    }

    [Fact]
    public void DestroyedAssetIsLoadedAgain()
    {
        using var host = new TestHost(o => o.RegisterContent = () => Resources.Register(nameof(TuningSettings), () => new TuningSettings()));
        var first = TuningSettings.GetInstance();
        EngineObject.Destroy(first);

        var second = TuningSettings.GetInstance();

        Assert.NotSame(first, second);
        Assert.True(second.Exists());
    }

    [Fact]
    public void NewHostDoesNotSeeTheAssetOfTheRunBefore()
    {
        // The first host is disposed at the end of this block. The second one registers nothing,
        // so anything but null would be an instance left over from the first.
        using (new TestHost(o => o.RegisterContent = () => Resources.Register(nameof(TuningSettings), () => new TuningSettings())))
        {
            Assert.NotNull(TuningSettings.GetInstance());
        }
        using var host = new TestHost();

        Assert.Null(TuningSettings.GetInstance());
    }
}
