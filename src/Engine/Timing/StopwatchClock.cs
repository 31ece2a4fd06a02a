using System.Diagnostics;

namespace Roadhaven.Engine.Timing;

/// <summary>Real time from the system's monotonic stopwatch.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public double Now => _stopwatch.Elapsed.TotalSeconds;
}
