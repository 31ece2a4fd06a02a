using System.Globalization;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// The App in a window on the shared test display, for one window test: made first in the test, it skips the test with
/// the reason when no display can be had. Its runs keep their screenshots and saved state in one temporary folder,
/// removed at the end; each run fails the test unless the App exits with 0.
/// </summary>
public sealed class AppWindow : IDisposable
{
    private static readonly TimeSpan s_runTimeout = TimeSpan.FromSeconds(120);
    private readonly string _display;
    private int _runs;

    public AppWindow(DisplayFixture display)
    {
        _display = display.Require();
        Folder = Directory.CreateTempSubdirectory("roadhaven-window-").FullName;
    }

    /// <summary>The temporary folder of this test's runs.</summary>
    public string Folder { get; }

    /// <summary>Starts <paramref name="scene"/> and loads the screenshot taken when <paramref name="until"/> says.</summary>
    /// <param name="dataFolder">The saved state to run with; null gives the run a fresh one of its own.</param>
    public WindowShot Shoot(string scene, Until until, string? dataFolder = null)
    {
        var run = NextRun();
        var screenshot = Path.Combine(Folder, $"shot-{run}.png");
        using var app = RunToEnd(["--scene", scene, "--screenshot", screenshot, .. until.Arguments, "--data-dir", dataFolder ?? DataFolder(run), .. TestTimeService.Arguments], []);
        return new WindowShot(Picture.Load(screenshot), app.Lines);
    }

    /// <summary>
    /// Starts <paramref name="scene"/>, lets <paramref name="play"/> send input while it runs (it is called again until the
    /// App ends or the run's time is up) and loads the screenshot taken when <paramref name="until"/> says.
    /// </summary>
    /// <param name="dataFolder">The saved state to run with; null gives the run a fresh one of its own.</param>
    public WindowShot ShootWhilePlaying(string scene, Until until, Action<AppProcess, XInput> play, string? dataFolder = null)
    {
        XInput.Require();
        var run = NextRun();
        var screenshot = Path.Combine(Folder, $"shot-{run}.png");
        using var app = AppProcess.Start(["--scene", scene, "--screenshot", screenshot, .. until.Arguments, "--data-dir", dataFolder ?? DataFolder(run), .. TestTimeService.Arguments], WindowEnvironment([]));
        var input = new XInput(_display);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!app.WaitForExit(TimeSpan.Zero) && clock.Elapsed < s_runTimeout) play(app, input);
        if (!app.WaitForExit(TimeSpan.FromSeconds(10)) || app.ExitCode != 0)
            Assert.Fail($"The App did not take its picture while played:\n{app.StandardOutput}{app.StandardError}");
        return new WindowShot(Picture.Load(screenshot), app.Lines);
    }

    /// <summary>Runs the game's first scene until <paramref name="until"/> says, with fresh saved state and extra environment.</summary>
    public AppProcess Run(Until until, Dictionary<string, string?> environment) =>
        RunToEnd([.. until.Arguments, "--data-dir", DataFolder(NextRun()), .. TestTimeService.Arguments], environment);

    /// <summary>Starts the game with fresh saved state and leaves it running.</summary>
    public AppProcess Start() => AppProcess.Start(["--data-dir", DataFolder(NextRun()), .. TestTimeService.Arguments], WindowEnvironment([]));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleaning.
        }
    }

    private AppProcess RunToEnd(IEnumerable<string> args, Dictionary<string, string?> environment)
    {
        var app = AppProcess.Run(args, WindowEnvironment(environment), s_runTimeout);
        if (app.ExitCode != 0)
        {
            var failure = $"The App exited with {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}";
            app.Dispose();
            Assert.Fail(failure);
        }
        return app;
    }

    private Dictionary<string, string?> WindowEnvironment(Dictionary<string, string?> environment)
    {
        environment["DISPLAY"] = _display;
        environment["WAYLAND_DISPLAY"] = null;
        return environment;
    }

    private string NextRun() => (++_runs).ToString(CultureInfo.InvariantCulture);

    private string DataFolder(string run) => Path.Combine(Folder, "data-" + run);
}
