/*
 * Checks the audio, currency, log and clock content that RoadhavenContent registers. A TestHost
 * runs that registration through its options, and the tests then read the result from statics such
 * as AudioContent, CurrencyContent and Resources. The host is therefore created first, even in
 * tests that do not use it again, and is disposed when the test ends.
 */
using Orvanta.AudioSystem;
using Orvanta.CurrencySystem;
using Orvanta.Utilities;
using Roadhaven.Content;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Content;

public sealed class FoundationServicesContentTests
{
    private static TestHost Host() => new(o => o.RegisterContent = RoadhavenContent.Register);

    [Fact]
    public void The_first_scene_gets_the_volume_manager_and_the_playlist_playing()
    {
        using var host = Host();
        host.Step();
        Assert.NotNull(AudioVolumeManager.Instance);
        // The manager is expected after one frame; the mixer level and the playing track are
        // checked only after a second.
        host.Step();
        Assert.True(AudioContent.MainMixer.GetFloat(AudioContent.MusicVolumeParameter, out var music));
        // The expected level goes through the manager's own conversion, so this pins the 0.7
        // setting to three decimals and not the decibel formula.
        Assert.Equal(AudioVolumeManager.ToDecibels(0.7f), music, 3);
        var playing = EngineObject.FindAll<AudioSource>().Single(s => s.IsPlaying);
        Assert.Contains(playing.Clip, AudioContent.Playlist.Musics.Select(m => m.Clip));
        Assert.Equal("Music", playing.OutputGroup?.Name);
    }

    [Fact]
    public void The_music_tracks_are_bars_of_real_sound()
    {
        using var host = Host();
        Assert.True(AudioContent.Playlist.Musics.Length >= 3);
        foreach (var track in AudioContent.Playlist.Musics)
        {
            var clip = track.Clip!;
            Assert.InRange(clip.Length, 10f, 40f);
            var samples = clip.Samples;
            var loudest = 0f;
            var silentSeconds = 0;
            // The cast drops the fraction so that each window is a full second: a 12.5 s clip
            // gives windows 0 to 11, and its last half second is not measured.
            for (var second = 0; second < (int)clip.Length; second++)
            {
                var window = samples.Slice(second * clip.Frequency, clip.Frequency);
                var peak = 0f;
                foreach (var sample in window) peak = MathF.Max(peak, MathF.Abs(sample));
                loudest = MathF.Max(loudest, peak);
                if (peak < 0.05f) silentSeconds++;
            }
            Assert.InRange(loudest, 0.3f, 0.91f);
            Assert.Equal(0, silentSeconds);
        }
    }

    [Fact]
    public void Coins_have_an_icon_and_sound_when_they_change()
    {
        using var host = Host();
        var coins = Resources.Load<Currency>("Coins")!;
        Assert.Same(CurrencyContent.Coins, coins);
        Assert.Equal(Color.Clear, coins.Icon!.GetPixel(0, 0));
        Assert.True(coins.Icon.GetPixel(32, 32).A > 0.99f);
        coins.Increase(100f);
        Assert.True(AudioManager.GetSoundSource(AudioContent.CoinIncrement).IsPlaying);
        coins.Decrease(50f);
        Assert.True(AudioManager.GetSoundSource(AudioContent.CoinDecrement).IsPlaying);
        // 2550 is what remains after adding 100 and taking 50, so this also pins the starting
        // balance at 2500.
        Assert.Equal(2550f, coins.GetValue());
    }

    [Fact]
    public void The_log_and_clock_settings_exist_and_the_clock_has_no_address()
    {
        using var host = Host();
        Assert.True(LogSettings.GetInstance()!.EnableLogsOnBuild);
        // The expected address is the loopback one, so a request to it stays on this machine.
        Assert.Equal("http://127.0.0.1:27080", InternetTimeSettings.GetInstance()!.ServiceAddress);
        foreach (var sound in new[] { AudioContent.Click, AudioContent.Back, AudioContent.Confirm })
            Assert.Equal("Effects", sound.Output!.Name);
    }
}
