/*
 * Starts the game in batch mode, lets it run ten seconds and checks that nothing meant for a
 * player's screen or speakers was created. Inactive objects are searched too, so merely hiding an
 * interface would not pass.
 */
using Roadhaven.Content;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Ads;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

public sealed class DedicatedServerTests
{
    [Fact]
    public void The_dedicated_server_runs_no_interface_ads_or_sound()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.BatchMode = true;
        });
        host.Step(10f);

        Assert.Empty(EngineObject.FindAll<Canvas>(includeInactive: true));
        Assert.Empty(EngineObject.FindAll<AudioSource>(includeInactive: true));
        Assert.Empty(AdNetwork.LoadRequests);
        Assert.Empty(AdNetwork.VisibleBanners);
        Assert.DoesNotContain(host.Logs, l => l.Message.Contains("paid", StringComparison.OrdinalIgnoreCase));
        // This line in the log shows that startup got as far as skipping the start flow, so the
        // empty lists above do not come from a game that failed to start.
        Assert.True(host.Logged("The dedicated server runs without the start flow"));
    }
}
