using Xunit.Abstractions;

namespace Roadhaven.EndToEnd.Tests.Audio;

[Collection(DisplayCollection.Name)]
public sealed class WindowSoundTests(DisplayFixture display, ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-sound-").FullName;

    [Fact]
    public void A_window_run_opens_the_sound_device_and_plays_without_errors()
    {
        using var app = RunWindow(new Dictionary<string, string?>());
        if (app is null) return;
        Assert.Contains("The sound device is open.", app.StandardOutput);
    }

    [Fact]
    public void Without_a_sound_device_the_window_runs_silent()
    {
        // An ALSA setup whose only device is a sound card that is not there.
        var config = Path.Combine(_folder, "no-device.conf");
        File.WriteAllText(config, "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        using var app = RunWindow(new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config });
        if (app is null) return;
        Assert.Contains("No sound device could be opened; the game runs silent.", app.StandardOutput);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private AppProcess? RunWindow(Dictionary<string, string?> environment)
    {
        if (display.SkipReason is { } reason)
        {
            output.WriteLine(reason);
            return null;
        }
        environment["DISPLAY"] = display.Display;
        environment["WAYLAND_DISPLAY"] = null;
        var app = AppProcess.Run(
            ["--screenshot", Path.Combine(_folder, "frame.png"), "--frames", "90", "--data-dir", Path.Combine(_folder, "data")],
            environment,
            TimeSpan.FromSeconds(90));
        output.WriteLine(app.StandardOutput);
        Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}:\n{app.StandardOutput}{app.StandardError}");
        Assert.DoesNotContain(app.Lines, line => line.Contains("Error:", StringComparison.Ordinal));
        return app;
    }
}
