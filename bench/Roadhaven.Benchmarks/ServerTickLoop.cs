using System.Diagnostics;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Benchmarks;

/// <summary>Runs a server host's frames at the dedicated server's 50 Hz, sleeping out what is left of each tick.</summary>
public sealed class ServerTickLoop(HeadlessHost host)
{
    private const double Tick = 1.0 / 50;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _last;

    /// <summary>Runs one frame; <paramref name="busy"/> is the seconds it took, before the sleep.</summary>
    public void Frame(out double busy)
    {
        var begun = _clock.Elapsed.TotalSeconds;
        host.RunFrame((float)(begun - _last));
        _last = begun;
        busy = _clock.Elapsed.TotalSeconds - begun;
        var wait = Tick - busy;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    /// <summary>Starts this benchmark program again with <paramref name="args"/>, as the run's client process.</summary>
    public static Process StartSelf(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Under the dotnet launcher the program is its first argument; as its own executable it is not.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ServerTickLoop).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }
}
