/*
 * Checks the left and right gains that AudioPlayback works out for a voice from its source's
 * settings and the current listener. No sound is mixed: GainsOf builds a listener and a source,
 * wraps a short clip in a voice and asks for the two numbers.
 */
using System.Numerics;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Audio;

public sealed class SpatialGainTests
{
    /// <summary>
    /// The voice has a volume of 1 of its own, so the result depends on what the callback sets.
    /// </summary>
    private static (float Left, float Right) GainsOf(Action<AudioSource> configure)
    {
        var listener = new SceneObject("Ears").AddComponent<AudioListener>();
        var source = new SceneObject("Horn").AddComponent(configure);
        var voice = new AudioVoice(source, new AudioClip("horn", new float[10], 1, 10), 1f, isOneShot: false);
        return AudioPlayback.Gains(voice, AudioListener.Current);
    }

    // The listener stands at the origin looking along +Z, so +X is its right; heard fully within 1 m, silent beyond 500 m.
    [Theory]
    [InlineData(0f, 10f, 0f, 1f, 1f)]
    [InlineData(1f, 10f, 0f, 0f, 0.1f)]
    [InlineData(1f, -10f, 0f, 0.1f, 0f)]
    [InlineData(1f, 0f, 10f, 0.1f, 0.1f)]
    [InlineData(1f, 0.5f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 600f, 0f, 0f)]
    [InlineData(0.5f, 10f, 0f, 0.275f, 0.55f)]
    public void Spatial_sources_fade_with_distance_and_pan_to_their_side(float blend, float x, float z, float left, float right)
    {
        using var host = new TestHost();
        // At 10 m the gain is 1/10, and a source straight to the right leaves nothing on the left.
        // With a blend of 0.5 the distance gain is halfway between 1 and 0.1, which is 0.55. The
        // pan is halved too, so the far side keeps half of that, 0.275.
        var (l, r) = GainsOf(s =>
        {
            s.SpatialBlend = blend;
            s.Transform.Position = new Vector3(x, 0f, z);
        });
        Assert.Equal(left, l, 3);
        Assert.Equal(right, r, 3);
    }

    [Fact]
    public void Volume_and_mixer_groups_scale_a_flat_source_and_mute_silences_it()
    {
        using var host = new TestHost();
        var mixer = new AudioMixer("mixer");
        var effects = mixer.AddGroup("Effects");
        effects.VolumeDecibels = -20f;
        var (left, right) = GainsOf(s =>
        {
            s.Volume = 0.5f;
            s.OutputGroup = effects;
        });
        // -20 dB is a gain of 0.1, times the volume of 0.5.
        Assert.Equal(0.05f, left, 4);
        Assert.Equal(0.05f, right, 4);
        Assert.Equal((0f, 0f), GainsOf(s => s.Mute = true));
    }
}
