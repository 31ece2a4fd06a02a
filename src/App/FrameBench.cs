using System.Globalization;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.App;

/// <summary>
/// A measured run (--bench-frames N): once the scene is up (and the wait, if any, is met) and a short warm-up has passed,
/// records N frames drawn without a frame cap, then prints the frame times and the phase split and quits. Waiting for the
/// GL at the end of each phase shows the true split but adds waits a player's frame never has, so the frames alternate:
/// the frame times come from the frames that do not wait, the phase split from those that do.
/// </summary>
internal sealed class FrameBench : EngineSystem
{
    /// <summary>Frames skipped after the wait, so first-use uploads and caches do not count.</summary>
    public const int WarmUpFrames = 60;

    private readonly int _frames;
    private readonly string _scene;
    private readonly WaitCondition? _wait;
    private readonly List<FrameSample> _samples;
    private readonly List<FrameSample> _synced;
    private int _warmUp = WarmUpFrames;

    public FrameBench(int frames, string scene, WaitCondition? wait)
    {
        _frames = frames;
        _scene = scene;
        _wait = wait;
        _samples = new List<FrameSample>(frames);
        _synced = new List<FrameSample>(frames);
    }

    /// <summary>The wait that was not met in time, so the run quit; null otherwise.</summary>
    public WaitCondition? TimedOutWait { get; private set; }

    public override int Order => -1000;

    public override void PollInput()
    {
        if (TimedOutWait is not null || Done) return;
        if (_wait is not null && _warmUp == WarmUpFrames && !_wait.IsMet())
        {
            if (!_wait.IsOverdue) return;
            TimedOutWait = _wait;
            Application.Quit();
            return;
        }
        // The sample read here is the whole previous frame, present included.
        if (_warmUp-- > 0) return;
        // The frame read is the one drawn with the sync set at the call before; the first after the warm-up is not counted.
        if (_warmUp < -1) (FrameTimings.SyncPhases ? _synced : _samples).Add(FrameTimings.Last);
        FrameTimings.SyncPhases = !FrameTimings.SyncPhases;
        if (!Done) return;
        FrameTimings.SyncPhases = false;
        foreach (var line in Report()) Console.Out.WriteLine(line);
        Application.Quit();
    }

    // Both halves need a frame, also in a run of one.
    private bool Done => _samples.Count + _synced.Count >= _frames && _samples.Count > 0 && _synced.Count > 0;

    private IEnumerable<string> Report()
    {
        var totals = _samples.Select(s => s.Total).Order().ToArray();
        string Ms(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
        string Median(FramePhase phase) => Ms(MedianOf(_synced.Select(s => s.Of(phase))));
        yield return $"bench {_scene}: {_frames} frames at {Screen.Width}x{Screen.Height}, {Environment.ProcessorCount} cores, median {Ms(1000.0 / MedianOf(totals))} fps, {RenderStatistics.DrawCalls} draw calls, {RenderStatistics.Triangles} triangles";
        yield return $"frame ms: min {Ms(totals[0])}, median {Ms(MedianOf(totals))}, p95 {Ms(Percentile(totals, 0.95))}";
        yield return $"phase ms (median): simulation {Median(FramePhase.Simulation)}, 3D {Median(FramePhase.World)}, interface {Median(FramePhase.Interface)}, present {Median(FramePhase.Present)}; allocated per frame (median) {MedianOf(_samples.Concat(_synced).Select(s => (double)s.AllocatedBytes)) / 1024:F1} KB";
    }

    private static double MedianOf(IEnumerable<double> values) => Percentile(values.Order().ToArray(), 0.5);

    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
