using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Hosting;

/// <summary>The frame loop with no window, GPU or sound device, at a fixed tick: the dedicated server and automated clients.</summary>
public class HeadlessHost : EngineHost
{
    public HeadlessHost(HostOptions options) : base(options, new StopwatchClock())
    {
    }

    /// <summary>Runs frames at <see cref="HostOptions.TickRate"/> until quit is requested or <paramref name="stop"/> is cancelled.</summary>
    public void Run(CancellationToken stop)
    {
        if (!IsStarted) Start();
        var tick = 1.0 / Math.Max(1, Options.TickRate);
        var last = Clock.Now;
        var next = last + tick;
        while (!stop.IsCancellationRequested && !QuitRequested)
        {
            var now = Clock.Now;
            RunFrame((float)(now - last));
            last = now;
            var wait = next - Clock.Now;
            if (wait > 0) stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(wait));
            next = Math.Max(next + tick, Clock.Now);
        }
        RaiseQuitOnce();
    }
}
