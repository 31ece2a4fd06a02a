/*
 * Runs the real App without a display against a temporary data folder and checks its exit code,
 * its output and the files it leaves. xUnit makes a new instance for each test, so every test has
 * its own folder, which Dispose removes afterwards. The tests put the folder into a difficult
 * state first: held by a running server, blocked by a pipe, replaced by a file or on a full disk.
 * AppProcess starts and signals the App, while Run calls the system tools that prepare those
 * states.
 */
using System.Diagnostics;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>The App's data folder: held by one process, checked at start, saved into when a signal stops the run.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// AppProcess removes a variable whose value is null, so the App finds no display even when the
    /// tests are run from a desktop session.
    /// </summary>
    private static readonly Dictionary<string, string?> s_noDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-data-").FullName;

    private string LockFile => Path.Combine(_folder, "roadhaven.lock");

    /// <summary>
    /// Returns only after the server has printed its running line, so a second process started next
    /// meets a folder already in use. The caller disposes the result.
    /// </summary>
    private AppProcess StartServer()
    {
        var app = AppProcess.Start(["-batchmode", "--data-dir", _folder], s_noDisplay);
        Assert.True(app.WaitForOutput("Dedicated server running", TimeSpan.FromSeconds(60)), $"the server did not start:\n{app.StandardOutput}{app.StandardError}");
        return app;
    }

    [Fact]
    public void A_second_process_on_the_folder_is_refused_in_one_line_naming_the_holder()
    {
        using var server = StartServer();

        using var second = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", _folder], s_noDisplay, TimeSpan.FromSeconds(60));

        Assert.NotEqual(0, second.ExitCode);
        var line = Assert.Single(second.Lines);
        // The id can be compared because env, when used, replaces itself with dotnet and keeps the
        // process id. The text in brackets repeats the server's own arguments.
        Assert.Contains($"is in use by process {server.Id} (Roadhaven -batchmode --data-dir {_folder})", line);
        // A zero time-out only polls: the refused process must not have disturbed the holder.
        Assert.False(server.WaitForExit(TimeSpan.Zero), "the holder stopped");
        server.Signal("TERM");
        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, server.ExitCode);
    }

    [Fact]
    public void A_second_signal_ends_a_run_that_is_stuck_within_two_seconds()
    {
        // A log file that is a pipe with no reader holds the start in its open, as a hung disk would.
        Assert.Equal(0, Run("mkfifo", Path.Combine(_folder, "roadhaven.log")));
        // Started directly, since StartServer would wait for a running line that a start stuck on
        // its log does not reach.
        using var app = AppProcess.Start(["-batchmode", "--data-dir", _folder], s_noDisplay);
        // The file can exist before its text is written, so both are checked. Once it names this
        // process, the run has come as far as taking the folder.
        Assert.True(WaitFor(() => File.Exists(LockFile) && File.ReadAllText(LockFile).Contains($"process {app.Id}"), TimeSpan.FromSeconds(60)), "the server did not take its folder");

        app.Signal("TERM");
        // The first signal alone must leave the stuck run alive; otherwise the second would prove
        // nothing.
        Assert.False(app.WaitForExit(TimeSpan.FromMilliseconds(300)), "the stuck run ended on the first signal");
        var clock = Stopwatch.StartNew();
        app.Signal("TERM");

        // This wait is longer than the two-second limit, so a run that ends late fails on the next
        // line with its measured time.
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(5)), "the second signal did not end the run");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"the run took {clock.Elapsed.TotalMilliseconds:F0} ms to end");
        // SIGTERM is signal 15, so the expected code is 143, the usual Unix code for an end by
        // that signal.
        Assert.Equal(128 + 15, app.ExitCode);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_stops_the_start_in_one_line()
    {
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "x");

        using var app = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", file], s_noDisplay, TimeSpan.FromSeconds(60));

        Assert.NotEqual(0, app.ExitCode);
        var line = Assert.Single(app.Lines);
        Assert.StartsWith($"The data folder {file} cannot be used", line);
    }

    [SkippableFact]
    public void A_full_disk_stops_the_start_in_one_line_and_keeps_the_last_log()
    {
        var disk = Path.Combine(_folder, "disk");
        Directory.CreateDirectory(disk);
        // Mounting usually needs root. Run gives -1 when there is no mount program, so that skips
        // the test too.
        Skip.If(Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", disk) != 0, "This machine does not allow mounting a small tmpfs.");
        try
        {
            var data = Path.Combine(disk, "Roadhaven");
            Directory.CreateDirectory(data);
            // The old log and lock are written before Fill, which leaves no room for them
            // afterwards.
            File.WriteAllText(Path.Combine(data, "roadhaven.log"), "the last run\n");
            File.WriteAllText(Path.Combine(data, "roadhaven.lock"), "process 1 (Roadhaven)");
            Fill(Path.Combine(disk, "filler"));

            using var app = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data], s_noDisplay, TimeSpan.FromSeconds(60));

            Assert.Equal(1, app.ExitCode);
            var line = Assert.Single(app.Lines);
            Assert.Contains($"The data folder {data} cannot be written", line);
            Assert.Equal("the last run\n", File.ReadAllText(Path.Combine(data, "roadhaven.log")));
        }
        finally
        {
            // The process above is disposed when the try block ends, before this runs, so it no
            // longer keeps the disk busy. Unmounting here lets Dispose delete the folder.
            Run("umount", disk);
        }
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

    /// <summary>
    /// Tests the condition before the clock, so it is checked at least once; an exception from it
    /// goes to the caller.
    /// </summary>
    private static bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    /// <summary>
    /// Writes 4096-byte blocks until the disk refuses one; the exception is the only way out of the
    /// loop. On the 512k disk at most 128 blocks fit.
    /// </summary>
    private static void Fill(string path)
    {
        using var file = File.Create(path);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    /// <summary>
    /// Returns the tool's exit code, or -1 if it cannot be started. Its output is redirected to
    /// keep it out of the test run's own.
    /// </summary>
    private static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit(10_000);
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
