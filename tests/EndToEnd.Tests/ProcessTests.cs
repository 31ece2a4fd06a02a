/*
 * Starts the game as a separate process and judges it from outside, by its exit code, its output
 * and the file it leaves. The server test uses AppProcess.Start because it has to signal the
 * process while it runs; the others use AppProcess.Run and look at the finished result. xUnit
 * builds a new instance for each case, so each has its own data folder, which Dispose deletes
 * afterwards.
 */
using System.Diagnostics;

namespace Roadhaven.EndToEnd.Tests;

public sealed class ProcessTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-e2e-").FullName;

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    public void The_dedicated_server_stops_cleanly_with_its_quit_save_promptly_on_a_signal(string signal)
    {
        var quitTime = Path.Combine(_folder, "TovikDB", "quit_time.data");
        using var app = AppProcess.Start(["-batchmode", "--data-dir", _folder], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        // The signal has to wait for this line; sent earlier, it would test the start-up instead
        // of a running server.
        Assert.True(app.WaitForOutput("Dedicated server running", TimeSpan.FromSeconds(60)), $"the server did not start:\n{app.StandardOutput}{app.StandardError}");

        var clock = Stopwatch.StartNew();
        app.Signal(signal);
        var exited = app.WaitForExit(TimeSpan.FromSeconds(5));
        clock.Stop();

        Assert.True(exited, "the server ignored the signal");
        Assert.Equal(0, app.ExitCode);
        // It stops well within a second on a quiet machine; the bound leaves room for a loaded one.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"the server took {clock.Elapsed.TotalMilliseconds:F0} ms to stop");
        Assert.Empty(app.StandardError);
        // The folder started empty, so the file comes from this run. It must open with a quoted
        // date and time, such as "2031-04-05T; a missing file makes the read throw, which fails
        // the test too.
        Assert.Matches("^\"\\d{4}-\\d\\d-\\d\\dT", File.ReadAllText(quitTime));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        using var app = AppProcess.Run(["--data-dir", _folder], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, TimeSpan.FromSeconds(60));

        Assert.NotEqual(0, app.ExitCode);
        // Assert.Single fails on no line as well as on two, and returns the one line for the check
        // below.
        var line = Assert.Single(app.Lines);
        Assert.Contains("display", line, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("Headless client running", 0, "")]
    [InlineData("a line that is never written", 1, "Gave up after 1 s waiting for a log line containing 'a line that is never written'.")]
    public void A_run_that_waits_for_a_log_line_ends_once_it_is_written_or_fails_when_its_time_is_up(string text, int exitCode, string error)
    {
        // The game's own one-second timeout is far below the 60 seconds given to the process, so
        // in the second case the game itself gives up, with code 1.
        using var app = AppProcess.Run(["--headless", "--when-log", text, "--timeout", "1", "--data-dir", _folder, .. TestTimeService.Arguments],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, TimeSpan.FromSeconds(60));

        Assert.Equal(exitCode, app.ExitCode);
        Assert.Equal(error, app.StandardError.Trim());
    }

    [Fact]
    public void An_unknown_scene_is_refused_in_one_line_before_any_window_is_asked_for()
    {
        using var app = AppProcess.Run(["--scene", "NoSuchScene", "--data-dir", _folder], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, TimeSpan.FromSeconds(60));

        // With no display set, this code and message show that the scene name is checked before a
        // display is needed.
        Assert.Equal(2, app.ExitCode);
        Assert.Equal("No scene named 'NoSuchScene' is registered.", Assert.Single(app.Lines));
    }

    [Fact]
    public void A_bad_argument_gives_one_usage_line_and_fails()
    {
        using var app = AppProcess.Run(["--frames", "many"], new Dictionary<string, string?>(), TimeSpan.FromSeconds(60));

        Assert.NotEqual(0, app.ExitCode);
        var line = Assert.Single(app.Lines);
        Assert.Contains("Usage: Roadhaven", line, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleaning.
        }
    }
}
