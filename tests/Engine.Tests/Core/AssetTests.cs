/*
 * Exercises loading resources by name, counted asynchronous asset loads, URL opening and quit
 * handlers through the engine's static entry points, with a TestHost as the running engine. xUnit
 * builds a new instance, and so a new host, for each test case and calls Dispose after it. A test
 * moves time on by calling Step, which is where pending loads finish or fail.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Core;

public sealed class AssetTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Settings : Asset
    {
        public int Value { get; init; }
    }

    [Fact]
    public void Resources_load_by_name_once_and_a_missing_name_asks_again()
    {
        var made = 0;
        // The miss must not be remembered, because the name is registered only after it and the
        // next load has to find the asset.
        Assert.Null(Resources.Load<Settings>("Settings"));
        Resources.Register("Settings", () => { made++; return new Settings { Value = 7 }; });
        Assert.Equal(7, Resources.Load<Settings>("Settings")!.Value);
        Assert.Same(Resources.Load<Settings>("Settings"), Resources.Load<Settings>("Settings"));
        Assert.Equal(1, made);
        // The name is known but holds a Settings, so asking for another type gives null instead of
        // a cast exception.
        Assert.Null(Resources.Load<ObjectTemplate>("Settings"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Referenced_loads_complete_after_the_latency_and_are_counted_until_released(int latency)
    {
        Assets.LatencyFrames = latency;
        var reference = Assets.Register(new Settings { Name = "Tuning", Value = 3 });
        var first = Assets.LoadAsync(reference);
        var second = Assets.LoadAsync(reference);
        // With latency 1 this asks for zero frames and with 3 for two, so the load must still be
        // pending; the step after the check is the one that completes it.
        _host.Step(latency - 1);
        Assert.False(first.IsDone);
        _host.Step();
        Assert.Equal(AssetStatus.Succeeded, first.Status);
        Assert.Same(first.Result, second.Result);
        Assert.Equal(2, Assets.UseCount(reference.Guid));

        var ranAtOnce = false;
        // The handler is added after the load has finished, so it has to run inside the
        // subscription itself or it would not run at all.
        first.Completed += _ => ranAtOnce = true;
        Assert.True(ranAtOnce);

        Assets.Release(first);
        // A handle gives back its use once. The count goes from 2 to 1 here, not to 0, or the
        // asset would be lost to the holder of the second handle.
        Assets.Release(first);
        Assert.False(first.IsValid);
        Assert.Equal(1, Assets.UseCount(reference.Guid));
        Assets.Release(second);
        Assert.Equal(0, Assets.UseCount(reference.Guid));
    }

    [Fact]
    public void A_load_of_an_unregistered_or_mistyped_reference_fails_with_a_log_line()
    {
        Assets.Register(new Settings { Name = "Tuning" });
        var missing = Assets.LoadAsync(new AssetRef<Settings>("nothing"));
        var mistyped = Assets.LoadAsync(new AssetRef<ObjectTemplate>("Tuning"));
        _host.RethrowExceptions = false;
        _host.Step();
        Assert.Equal(AssetStatus.Failed, missing.Status);
        Assert.Equal(AssetStatus.Failed, mistyped.Status);
        // The mistyped load found a registered asset but failed, so it must not leave a use that
        // nobody would release.
        Assert.Equal(0, Assets.UseCount("Tuning"));
        Assert.True(_host.Logged("nothing", LogLevel.Error));
    }

    [Fact]
    public void OpenUrl_passes_only_http_and_https()
    {
        Application.OpenUrl("https://example.org/page");
        Application.OpenUrl("http://example.org");
        Application.OpenUrl("file:///etc/passwd");
        Application.OpenUrl("market://details?id=x");
        Application.OpenUrl("; rm -rf /");
        // The second address gains a trailing slash, so the host receives the parsed and
        // normalised form, not the text passed in.
        Assert.Equal(new[] { "https://example.org/page", "http://example.org/" }, _host.OpenedUrls);
        Assert.True(_host.Logged("refused", LogLevel.Warning));
    }

    [Fact]
    public void A_failing_quit_handler_is_logged_and_the_others_still_run()
    {
        var saved = false;
        // The throwing handler is subscribed first. A plain multicast call would stop there and
        // leave saved false.
        Application.Quitting += () => throw new InvalidOperationException("broken saver");
        Application.Quitting += () => saved = true;
        // Disposing the host raises Quitting. xUnit disposes it again after the test, so a second
        // call has to be accepted.
        _host.Dispose();
        Assert.True(saved);
        Assert.Contains(_host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("broken saver"));
    }
}
