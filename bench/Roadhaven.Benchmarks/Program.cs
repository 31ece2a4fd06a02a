using BenchmarkDotNet.Running;

namespace Roadhaven.Benchmarks;

/// <summary>Runs the benchmarks chosen on the command line (BenchmarkDotNet's switcher), or with "rendered [N]" the measured window runs.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["rendered", ..]) return RenderedFrameRuns.Run(args.Length > 1 && int.TryParse(args[1], out var frames) && frames > 0 ? frames : 600);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
