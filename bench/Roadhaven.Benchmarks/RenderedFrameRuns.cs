using System.Diagnostics;
using System.Globalization;

namespace Roadhaven.Benchmarks;

/// <summary>
/// Measured runs of the real game in a window (needs a display; under Xvfb that is Mesa's software renderer): the
/// time from start to the first interactive screen (on a first start, the terms of service in front of the main menu),
/// then the App's own --bench-frames run of the town, the countryside and the main menu, whose lines (frame times,
/// phase split) are printed as they come. Started with "rendered [N]".
/// </summary>
public static class RenderedFrameRuns
{
    private static readonly (string Name, string[] Arguments)[] s_scenes =
    [
        ("town", ["--scene", "GameOnTown", "--when-object", "In Game Screen"]),
        ("countryside", ["--scene", "GameOnCountryside", "--when-object", "In Game Screen"]),
        // Straight into the menu scene: a first start puts the terms of service in front of it.
        ("menu", ["--scene", "MainMenu", "--when-object", "Main Menu Screen"]),
    ];

    public static int Run(int frames)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Out.WriteLine("Rendered-frame runs skipped: no DISPLAY (start one, e.g. Xvfb :9 -screen 0 1280x720x24, and set DISPLAY=:9).");
            return 0;
        }
        var root = RepositoryRoot();
        if (Exec("dotnet", ["build", Path.Combine(root, "src", "App"), "-c", "Release", "-v", "q"], null, echo: false) != 0) return 1;
        var app = Path.Combine(root, "src", "App", "bin", "Release", "net10.0", "Roadhaven");
        Console.Out.WriteLine($"// {Environment.ProcessorCount} cores, DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}");

        var clock = Stopwatch.StartNew();
        if (Exec(app, ["--when-object", "Terms Of Service Dialog", "--frames", "1"], "first start", echo: false) != 0) return 1;
        Console.Out.WriteLine($"start to the first interactive screen: {clock.Elapsed.TotalSeconds.ToString("F2", CultureInfo.InvariantCulture)} s (process start to its exit after the terms of service's first frame)");

        foreach (var (name, arguments) in s_scenes)
            if (Exec(app, [.. arguments, "--bench-frames", frames.ToString(CultureInfo.InvariantCulture)], name, echo: true) != 0) return 1;
        return 0;
    }

    private static int Exec(string file, string[] arguments, string? run, bool echo)
    {
        var data = Path.Combine(Path.GetTempPath(), "roadhaven-bench-" + Guid.NewGuid().ToString("N"));
        var alsa = Path.Combine(Path.GetTempPath(), "roadhaven-bench-null-" + Guid.NewGuid().ToString("N") + ".conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        try
        {
            var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in arguments) start.ArgumentList.Add(argument);
            if (run is not null)
            {
                start.ArgumentList.Add("--data-dir");
                start.ArgumentList.Add(data);
            }
            // Sound goes to a null device, as in CI.
            start.Environment["ALSA_CONFIG_PATH"] = alsa;
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start.");
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            while (process.StandardOutput.ReadLine() is { } line)
                if (echo && (line.StartsWith("bench ", StringComparison.Ordinal) || line.StartsWith("frame ms", StringComparison.Ordinal) || line.StartsWith("phase ms", StringComparison.Ordinal)))
                    Console.Out.WriteLine(line);
            process.WaitForExit();
            if (process.ExitCode != 0) Console.Error.WriteLine($"The {run ?? file} run failed with exit code {process.ExitCode}.");
            return process.ExitCode;
        }
        finally
        {
            File.Delete(alsa);
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Roadhaven.sln"))) return folder.FullName;
        throw new InvalidOperationException("The repository (Roadhaven.sln) was not found above the benchmark's folder.");
    }
}
