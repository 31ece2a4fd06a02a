using System.Diagnostics;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.NetworkExtension;

/// <summary>Runs a test host's frames in real time while its server and clients talk over loopback.</summary>
public static class NetworkPump
{
    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="seconds"/> of real time.</summary>
    public static void Until(TestHost host, Func<bool> condition, float seconds = 5f)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "the network did not get there in time");
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a stretch of real time, for things that must not happen.</summary>
    public static void For(TestHost host, float seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }
}
