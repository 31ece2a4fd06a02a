using BenchmarkDotNet.Running;

namespace Roadhaven.Benchmarks;

/// <summary>Runs the benchmarks chosen on the command line (BenchmarkDotNet's switcher), or one of the measured runs: net-lobbies, net-fuzz.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "net-lobbies":
                return NetworkLobbyRun.Run(args[1..]);
            case "net-fuzz":
                return NetworkFuzzRun.Run(args[1..]);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
