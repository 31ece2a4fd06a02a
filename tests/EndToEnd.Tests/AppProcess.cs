using System.Diagnostics;
using System.Text;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// The built App (Roadhaven.dll) running under dotnet, with its output collected. Every wait is bounded; disposing
/// kills a process that is still running. Child processes get a null ALSA device so nothing needs a sound card.
/// </summary>
public sealed class AppProcess : IDisposable
{
    private static readonly Lazy<string> s_nullAlsaConfig = new(() =>
    {
        var path = Path.Combine(Path.GetTempPath(), "roadhaven-alsa-null.conf");
        File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type null }\n");
        return path;
    });

    // A shell that starts the tests in the background leaves SIGINT and SIGQUIT ignored, and children inherit that; the
    // App starts with them at their defaults, as from a terminal, where the system's env can reset them.
    private static readonly Lazy<bool> s_envResetsSignals = new(() =>
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("env", ["--default-signal=INT,QUIT", "true"]) { UseShellExecute = false, RedirectStandardError = true });
            return probe is not null && probe.WaitForExit(10_000) && probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();
    private readonly object _gate = new();

    private AppProcess(string assembly, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo(s_envResetsSignals.Value ? "env" : DotnetPath())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(assembly)!,
        };
        // env runs dotnet in its own place, so the process id stays the App's.
        if (s_envResetsSignals.Value) foreach (var arg in (string[])["--default-signal=INT,QUIT", DotnetPath()]) start.ArgumentList.Add(arg);
        start.ArgumentList.Add(assembly);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["ALSA_CONFIG_PATH"] = s_nullAlsaConfig.Value;
        foreach (var (key, value) in environment)
        {
            if (value is null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        _process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        _process.OutputDataReceived += (_, e) => Append(_stdout, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_stderr, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The App's entry assembly in its own build folder, built with the same configuration as these tests.</summary>
    public static string AppPath { get; } = LocateApp();

    public int Id => _process.Id;

    public int ExitCode => _process.ExitCode;

    public string StandardOutput
    {
        get { lock (_gate) return _stdout.ToString(); }
    }

    public string StandardError
    {
        get { lock (_gate) return _stderr.ToString(); }
    }

    /// <summary>Every non-empty line the App printed, standard output first.</summary>
    public string[] Lines => (StandardOutput + StandardError).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Starts the App with <paramref name="args"/>; an environment value of null removes that variable.</summary>
    public static AppProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        new(AppPath, args, environment ?? new Dictionary<string, string?>());

    /// <summary>Starts this test assembly as a program (see <see cref="StoreWriterProgram"/>) with <paramref name="args"/>.</summary>
    public static AppProcess StartTestProgram(IEnumerable<string> args) =>
        new(typeof(AppProcess).Assembly.Location, args, new Dictionary<string, string?>());

    /// <summary>Runs the App to its end; fails the test if it outlives <paramref name="timeout"/>.</summary>
    public static AppProcess Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout)
    {
        var app = Start(args, environment);
        if (!app.WaitForExit(timeout))
        {
            var output = app.StandardOutput + app.StandardError;
            app.Dispose();
            Assert.Fail($"The App did not finish within {timeout.TotalSeconds} s. Output:\n{output}");
        }
        return app;
    }

    /// <summary>Waits for the process to end (output drained); false on timeout.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return false;
        _process.WaitForExit();
        return true;
    }

    /// <summary>Waits until standard output holds <paramref name="text"/> or the process ends; false on timeout or exit.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (StandardOutput.Contains(text, StringComparison.Ordinal)) return true;
            if (_process.HasExited) return false;
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>Sends a signal such as "TERM" or "INT" with the system's kill command.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", $"-{name} {_process.Id}") { UseShellExecute = false })
            ?? throw new InvalidOperationException("kill did not start.");
        kill.WaitForExit(5000);
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }

    private void Append(StringBuilder to, string? line)
    {
        if (line is null) return;
        lock (_gate) to.AppendLine(line);
    }

    private static string DotnetPath()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    // Tests run from tests/EndToEnd.Tests/bin/<configuration>/<framework>/; the App builds to src/App/bin/<configuration>/<framework>/.
    private static string LocateApp()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        for (var folder = here; folder is not null; folder = folder.Parent)
        {
            if (!File.Exists(Path.Combine(folder.FullName, "Roadhaven.sln"))) continue;
            var app = Path.Combine(folder.FullName, "src", "App", "bin", configuration, framework, "Roadhaven.dll");
            if (File.Exists(app)) return app;
            throw new FileNotFoundException($"The App is not built at {app}.");
        }
        throw new DirectoryNotFoundException($"No Roadhaven.sln above {here.FullName}.");
    }
}
