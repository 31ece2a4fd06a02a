using System.Diagnostics;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// A display for window tests: the one in DISPLAY, else a private Xvfb on a free display number, else a reason to skip.
/// Where the machine was set up for window tests (ROADHAVEN_WINDOW_TESTS=required, as CI sets after installing their
/// packages), a missing display fails the tests instead of skipping them.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    public const string RequiredVariable = "ROADHAVEN_WINDOW_TESTS";

    private static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(10);
    private readonly Process? _xvfb;

    public DisplayFixture()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            SkipReason = "No DISPLAY is set and Xvfb is not installed, so no window can open.";
            return;
        }
        for (var number = 90; number < 190; number++)
        {
            if (IsTaken(number)) continue;
            var process = StartXvfb(xvfb, number);
            if (WaitUntilReady(process))
            {
                _xvfb = process;
                Display = $":{number}";
                return;
            }
            Stop(process);
        }
        SkipReason = "Xvfb did not start on any free display number.";
    }

    /// <summary>The DISPLAY value for child processes; null when window tests must be skipped.</summary>
    public string? Display { get; }

    /// <summary>Why window tests are skipped; null when a display is there.</summary>
    public string? SkipReason { get; }

    /// <summary>The display for a window test; without one the test is skipped with the reason, or fails where window tests are required.</summary>
    public string Require()
    {
        if (Display is { } display) return display;
        if (Environment.GetEnvironmentVariable(RequiredVariable) == "required")
            Assert.Fail($"{SkipReason} Window tests are required here ({RequiredVariable}=required).");
        throw new SkipException(SkipReason);
    }

    public void Dispose()
    {
        if (_xvfb is not null) Stop(_xvfb);
    }

    // A display is taken while its lock file names a live process; Xvfb clears a stale lock itself.
    private static bool IsTaken(int number)
    {
        try
        {
            var text = File.ReadAllText($"/tmp/.X{number}-lock").Trim();
            return !int.TryParse(text, out var pid) || IsAlive(pid);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool IsAlive(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    // With -displayfd 1 Xvfb prints its display number once it accepts clients.
    private static Process StartXvfb(string path, int number)
    {
        var start = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-displayfd", "1" }) start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        // Drain its chatter so it never blocks on a full pipe.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static bool WaitUntilReady(Process process)
    {
        // Nothing else comes on standard output, so it needs no draining afterwards.
        var line = process.StandardOutput.ReadLineAsync();
        return line.Wait(s_startTimeout) && line.Result is not null && !process.HasExited;
    }

    // Asked to stop with SIGTERM, Xvfb removes its lock and socket; killing it outright would leave them behind.
    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                using (var term = Process.Start(new ProcessStartInfo("kill", $"-TERM {process.Id}") { UseShellExecute = false })) term?.WaitForExit(5000);
                if (!process.WaitForExit(5000)) process.Kill();
            }
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        return path.Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
    }
}
