/*
 * Checks that mixer volumes in decibels turn into linear gains, that a group's gain is multiplied
 * with those of its parents, and that out-of-range volumes are held to limits.
 */
using Roadhaven.Engine.Audio;

namespace Roadhaven.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    [Fact]
    public void Exposed_volumes_set_group_gain_through_the_chain()
    {
        var mixer = new AudioMixer("mixer");
        var music = mixer.AddGroup("Music");
        var ambience = mixer.AddGroup("Ambience", music);
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        mixer.ExposeVolume("MusicVolume", music);

        Assert.True(mixer.SetFloat("MasterVolume", -6.0206f));
        Assert.True(mixer.SetFloat("MusicVolume", -6.0206f));
        // -6.0206 dB is a gain of 10^(-6.0206/20) = 0.5. Ambience hangs under Music and Music
        // under the master, so 0.5 x 0.5 = 0.25.
        Assert.Equal(0.25f, ambience.EffectiveGain, 3);
        Assert.True(mixer.GetFloat("MusicVolume", out var decibels));
        Assert.Equal(-6.0206f, decibels, 3);

        Assert.False(mixer.SetFloat("Missing", 0f));
        Assert.False(mixer.GetFloat("Missing", out _));
        Assert.Same(music, mixer.FindGroup("Music"));
    }

    /// <summary>
    /// 20 dB is a gain of 10, and 40 dB stays there. NaN counts as silence, so a bad value cannot
    /// spread into the mix.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(40f, 10f)]
    public void Group_volume_is_held_between_silence_and_plus_20_decibels(float decibels, float gain)
    {
        var mixer = new AudioMixer("mixer");
        mixer.Master.VolumeDecibels = decibels;
        Assert.Equal(gain, mixer.Master.EffectiveGain, 3);
    }
}
