/*
 * Checks how CommandLine.Parse turns an argument array into a command or a refusal. The parser is
 * called directly inside the test process, so no App is started and no display is needed. Accepted
 * arguments give a command and a null error; refused ones give a null command and a reason in the
 * out parameter. The tests go from defaults and plain values, through waits and measured runs, to
 * combinations that exclude each other.
 */
using Roadhaven.App;

namespace Roadhaven.EndToEnd.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void No_arguments_means_the_game_in_a_window()
    {
        var command = CommandLine.Parse([], out var error);

        Assert.Null(error);
        Assert.NotNull(command);
        Assert.True(command.NeedsWindow);
        Assert.False(command.BatchMode);
        // Null stands for no frame limit. With a wait, leaving out --frames gives 1 instead, as
        // the first row of the wait test shows.
        Assert.Null(command.Frames);
    }

    [Fact]
    public void Every_option_is_kept()
    {
        var command = CommandLine.Parse(
            ["--scene", "Garage", "--data-dir", "/tmp/save", "--screenshot", "out/shot.png", "--frames", "30", "--port", "7777", "--connect", "10.0.0.2:27000"],
            out _)!;

        // The two ports differ on purpose: 7777 comes from --port and 27000 from the end of the
        // --connect address, so mixing them up fails the comparison.
        Assert.Equal(("Garage", "/tmp/save", "out/shot.png", 30, 7777, "10.0.0.2", 27000),
            (command.Scene, command.DataDir, command.ScreenshotPath, command.Frames, command.Port, command.Connect, command.ConnectPort));
        Assert.True(command.NeedsWindow);
    }

    /// <summary>
    /// In turn: no colon, an empty port, an empty host, and a port above 65535, the highest a
    /// 16-bit port number can hold.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.2")]
    [InlineData("10.0.0.2:")]
    [InlineData(":27000")]
    [InlineData("10.0.0.2:70000")]
    public void A_connect_address_without_a_port_is_refused(string address)
    {
        Assert.Null(CommandLine.Parse(["--connect", address], out var error));
        Assert.Contains("HOST:PORT", error);
    }

    /// <summary>
    /// The first four values are the expected results; xUnit gathers the rest into args. Row one
    /// gives neither --frames nor --timeout, so 1 and the default time-out are expected. Row three
    /// puts both before --when-log, so the order of options must not matter.
    /// </summary>
    [Theory]
    [InlineData("Banner shown", null, 1, CommandLine.DefaultTimeoutSeconds, "--when-log", "Banner shown")]
    [InlineData(null, "In Game Screen", 40, CommandLine.DefaultTimeoutSeconds, "--when-object", "In Game Screen", "--frames", "40")]
    [InlineData("ready", null, 5, 9, "--frames", "5", "--timeout", "9", "--when-log", "ready")]
    public void A_wait_counts_its_frames_from_the_frame_it_is_met_within_its_time_out(
        string? whenLog, string? whenObject, int frames, int timeout, params string[] args)
    {
        var command = CommandLine.Parse(["--screenshot", "shot.png", .. args], out var error);

        Assert.Null(error);
        Assert.NotNull(command);
        Assert.Equal((whenLog, whenObject, frames, timeout), (command.WhenLog, command.WhenObject, command.Frames, command.TimeoutSeconds));
    }

    [Fact]
    public void A_measured_run_waits_for_its_scene_and_keeps_the_window_options()
    {
        var command = CommandLine.Parse(["--scene", "GameOnTown", "--when-object", "In Game Screen", "--bench-frames", "600", "--multisampling", "off", "--show-frame-times"], out var error)!;

        Assert.Null(error);
        // The wait ends the warm-up, not the run: no frame count of its own.
        Assert.Equal((600, (int?)null, "In Game Screen", (bool?)false, true),
            (command.BenchFrames, command.Frames, command.WhenObject, command.Multisampling, command.ShowFrameTimes));
    }

    [Theory]
    [InlineData("-batchmode", true, false)]
    [InlineData("--headless", false, true)]
    public void Batch_mode_and_headless_need_no_window(string flag, bool batchMode, bool headless)
    {
        var command = CommandLine.Parse([flag, "--port", "9000"], out _)!;

        Assert.Equal((batchMode, headless, false, 9000), (command.BatchMode, command.Headless, command.NeedsWindow, command.Port));
    }

    /// <summary>
    /// The rows fall into kinds: unknown options, missing values (another option does not count as
    /// a value, as in "--scene --frames 3"), numbers out of range or unreadable, and options that
    /// clash or lack a partner. A screenshot needs a frame count or a wait, and --timeout needs a
    /// wait.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--port", "70000")]
    [InlineData("--scene")]
    [InlineData("--scene", "--frames", "3")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("-batchmode", "--screenshot", "a.png", "--frames", "2")]
    [InlineData("-batchmode", "--headless")]
    [InlineData("--when-log")]
    [InlineData("--when-object", "--frames", "3")]
    [InlineData("--when-log", "ready", "--when-object", "Menu")]
    [InlineData("--timeout", "5")]
    [InlineData("--when-log", "ready", "--timeout", "0")]
    [InlineData("--bench-frames", "0")]
    [InlineData("--bench-frames", "100", "--frames", "5")]
    [InlineData("--bench-frames", "100", "--headless")]
    [InlineData("--multisampling", "maybe")]
    public void Bad_arguments_are_refused_with_a_reason(params string[] args)
    {
        var command = CommandLine.Parse(args, out var error);

        Assert.Null(command);
        Assert.False(string.IsNullOrWhiteSpace(error));
        // The reason must fit on one line.
        Assert.DoesNotContain('\n', error);
    }
}
