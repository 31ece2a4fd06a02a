using BenchmarkDotNet.Running;

namespace Roadhaven.Benchmarks;

/// <summary>Runs the benchmarks chosen on the command line (BenchmarkDotNet's switcher), or one of the measured runs: net-lobbies, game-lobbies, net-fuzz, rendered [N].</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "net-lobbies":
                return NetworkLobbyRun.Run(args[1..]);
            case "game-lobbies":
                return GameLobbyRun.Run(args[1..]);
            case "net-fuzz":
                return NetworkFuzzRun.Run(args[1..]);
            case "rendered":
                return RenderedFrameRuns.Run(args.Length > 1 && int.TryParse(args[1], out var frames) && frames > 0 ? frames : 600);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
