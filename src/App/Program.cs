using Roadhaven.Content;
using Roadhaven.Engine;

namespace Roadhaven.App;

/// <summary>The executable: the game in a window, or the dedicated server with -batchmode.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new HostOptions { RegisterContent = RoadhavenContent.Register, LoadFirstScene = true };
        using var host = new HeadlessHost(options);
        using var stop = new CancellationTokenSource();
        host.Run(stop.Token);
        return 0;
    }
}
