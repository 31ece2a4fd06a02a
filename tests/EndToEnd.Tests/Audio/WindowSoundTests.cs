namespace Roadhaven.EndToEnd.Tests.Audio;

[Collection(DisplayCollection.Name)]
public sealed class WindowSoundTests(DisplayFixture display)
{
    // A second of frames after the sound device's verdict, so sounds start and play.
    private const int PlayingFrames = 60;

    [SkippableFact]
    public void A_window_run_opens_the_sound_device_and_plays_without_errors()
    {
        using var window = new AppWindow(display);

        using var app = window.Run(Until.Log("The sound device is open.", PlayingFrames), []);

        Assert.DoesNotContain(app.Lines, line => line.Contains("Error:", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void Without_a_sound_device_the_window_runs_silent()
    {
        using var window = new AppWindow(display);
        // An ALSA setup whose only device is a sound card that is not there.
        var config = Path.Combine(window.Folder, "no-device.conf");
        File.WriteAllText(config, "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");

        using var app = window.Run(Until.Log("No sound device could be opened; the game runs silent.", PlayingFrames),
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config });

        Assert.DoesNotContain(app.Lines, line => line.Contains("Error:", StringComparison.Ordinal));
    }
}
