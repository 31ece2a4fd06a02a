/*
 * Checks the playing state of an AudioSource: position, pause, stop, delayed start, one-shots,
 * disabling and destruction. Most tests start a silent clip, step the host by some seconds and
 * compare PlayPosition and IsPlaying. The last one drives two AudioVoice objects directly and
 * compares a mixing voice with one that merely keeps time.
 */
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Silent mono samples are enough because the length alone sets the timing: 5 s at 22050 Hz are
    /// 110250 samples.
    /// </summary>
    private static AudioClip Clip(float seconds, int frequency = 22050) => new("clip", new float[(int)(seconds * frequency)], 1, frequency);

    /// <summary>
    /// The clip and settings are applied in AddComponent's callback, which the wake test relies on:
    /// PlayOnWake and the clip must be in place when the source wakes.
    /// </summary>
    private static AudioSource Source(AudioClip clip, Action<AudioSource>? configure = null) =>
        new SceneObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            configure?.Invoke(s);
        });

    /// <summary>
    /// Position is time x pitch, so pitch 2 for 1.5 s gives 3 s. Past the end of the 5 s clip a
    /// plain source stops and reads 0, while a looping one wraps from 6.5 s to 1.5 s. Pitch -1 runs
    /// backwards, from the start round to the end, and is at 4 s after one second.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, false, 1.5f, true)]
    [InlineData(2f, 1.5f, false, 3f, true)]
    [InlineData(0.5f, 4f, false, 2f, true)]
    [InlineData(1f, 6f, false, 0f, false)]
    [InlineData(1f, 6.5f, true, 1.5f, true)]
    [InlineData(-1f, 1f, false, 4f, true)]
    public void Play_position_follows_unscaled_time_and_pitch(float pitch, float seconds, bool loop, float expectedPosition, bool expectedPlaying)
    {
        using var host = new TestHost();
        var source = Source(Clip(5f), s =>
        {
            s.Pitch = pitch;
            s.Loop = loop;
        });
        source.Play();
        host.Step(seconds);
        Assert.Equal(expectedPosition, source.PlayPosition, 2);
        Assert.Equal(expectedPlaying, source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_goes_on_from_it()
    {
        using var host = new TestHost();
        var source = Source(Clip(60f));
        source.Play();
        host.Step(10f);
        source.Pause();
        // These 20 s must not count: the position stays at 10 s, and 5 s after the resume it is 15
        // s.
        host.Step(20f);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        Assert.Equal(10f, source.PlayPosition, 2);
        source.Resume();
        host.Step(5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(15f, source.PlayPosition, 2);
    }

    [Fact]
    public void Stop_and_play_start_again_from_the_start()
    {
        using var host = new TestHost();
        var source = Source(Clip(5f));
        source.Play();
        host.Step(2f);
        source.Stop();
        Assert.Equal(0f, source.PlayPosition);
        Assert.False(source.IsPlaying);
        source.Play();
        host.Step(1f);
        Assert.Equal(1f, source.PlayPosition, 2);
    }

    [Fact]
    public void Delayed_play_waits_and_stop_cancels_the_wait()
    {
        using var host = new TestHost();
        var source = Source(Clip(5f));
        source.PlayDelayed(1f);
        host.Step(0.5f);
        Assert.True(source.IsWaitingToPlay);
        Assert.False(source.IsPlaying);
        host.Step(1f);
        Assert.True(source.IsPlaying);
        Assert.False(source.IsWaitingToPlay);
        Assert.DoesNotContain(source, AudioPlayback.DelayedSources);
        // 1.5 s have passed and the wait took one of them, leaving about 0.5 s. The range allows
        // for the start falling on a frame.
        Assert.InRange(source.PlayPosition, 0.4f, 0.55f);

        var cancelled = Source(Clip(5f));
        cancelled.PlayDelayed(1f);
        cancelled.Stop();
        // Two seconds are past the wait but well inside the 5 s clip, so a wait that survived Stop
        // would show as playing.
        host.Step(2f);
        Assert.False(cancelled.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_end_on_their_own()
    {
        using var host = new TestHost();
        var source = Source(Clip(5f));
        source.Play();
        source.PlayOneShot(Clip(0.5f));
        source.PlayOneShot(Clip(0.5f));
        host.Step(1f);
        // Both one-shots are over after half a second and have not moved the main clip's position.
        Assert.Equal(1f, source.PlayPosition, 2);
        source.Stop();
        source.PlayOneShot(Clip(0.5f));
        // IsPlaying also covers one-shots: the main clip was stopped, and the source still counts
        // as playing until the short sound ends.
        Assert.True(source.IsPlaying);
        host.Step(1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_stops_and_a_disabled_source_refuses_to_play()
    {
        using var host = new TestHost();
        var source = Source(Clip(5f));
        source.Play();
        host.Step();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
        // Play on a disabled source is refused with a warning, not an exception.
        Assert.True(host.Logged("cannot play", LogLevel.Warning));

        var doomed = Source(Clip(5f));
        doomed.Play();
        EngineObject.Destroy(doomed.SceneObject);
        // The clip would run for 5 s, so silence after 2 s comes from the destruction and not from
        // the clip's end.
        host.Step(2f);
        Assert.False(doomed.IsPlaying);
    }

    [Fact]
    public void Play_on_wake_starts_the_clip_as_the_source_wakes()
    {
        using var host = new TestHost();
        var source = Source(Clip(5f), s => s.PlayOnWake = true);
        // No frame is stepped in between, so the clip must already start while the component is
        // being added.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Mixing_and_silent_timing_end_at_the_same_position()
    {
        // Sample i holds i / 1000, so an output value tells which clip position it was read from.
        var clip = new AudioClip("ramp", Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray(), 1, 1000);
        using var host = new TestHost();
        var source = Source(clip, s => s.Pitch = 0.7f);
        var mixed = new AudioVoice(source, clip, 1f, isOneShot: false);
        var timed = new AudioVoice(source, clip, 1f, isOneShot: false);
        var buffer = new float[200];
        // Five blocks of 100 output frames at 0.35 clip frames each end at 175 of 1000, well
        // before the clip's end. The 200 floats are 100 stereo pairs.
        for (var block = 0; block < 5; block++)
        {
            Array.Clear(buffer);
            mixed.Advance(100, 2000, buffer, 1f, 0.5f);
            // An empty buffer makes the voice keep time without mixing; both ways must agree, or a
            // sound's end would depend on whether it is heard.
            timed.Advance(100, 2000, Span<float>.Empty, 0f, 0f);
        }
        Assert.Equal(timed.Position, mixed.Position, 9);
        // Last block: clip position 0.35 frames per output frame from 140; left at full gain, right at half.
        Assert.Equal(0.14f, buffer[0], 3);
        Assert.Equal(0.07f, buffer[1], 3);
        // Index 198 is the left side of the last pair, at clip position 174.65. The expected value
        // lies between two samples, so it needs interpolation.
        Assert.Equal((140 + 99 * 0.35f) / 1000f, buffer[198], 3);
    }
}
