/*
 * Checks the path of a volume from AudioVolumeData to the mixer. SetVolume clamps the value,
 * stores it under its key and raises onVolumeChanged, and AudioVolumeManager turns it into
 * decibels for the exposed mixer parameter. The manager also applies the current volume at
 * startup.
 */
using Orvanta.AudioSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.AudioSystem;

public sealed class AudioVolumeTests
{
    /// <summary>
    /// The mapping is 20 * log10(volume), so 0.5 gives about -6.02 and 0.1 gives -20. The floor is
    /// -80, reached at 0.0001, which also covers zero and negative input, where the logarithm has
    /// no finite value.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void Volumes_map_to_decibels(float volume, float decibels) =>
        Assert.Equal(decibels, AudioVolumeManager.ToDecibels(volume), 3);

    [Theory]
    [InlineData(1.7f, 1f, 0f)]
    [InlineData(-0.2f, 0f, -80f)]
    [InlineData(0.5f, 0.5f, -6.0206f)]
    public void Set_volumes_are_clamped_stored_raised_and_reach_the_mixer(float set, float stored, float decibels)
    {
        using var host = new TestHost();
        var mixer = new AudioMixer("Main");
        mixer.ExposeVolume("MusicVolume", mixer.AddGroup("Music"));
        var data = new AudioVolumeData { Key = "music_volume", InitialValue = 0.8f };
        new SceneObject("Volumes").AddComponent<AudioVolumeManager>(m =>
            m.Types = [new AudioVolumeManager.AudioType { Mixer = mixer, VolumeParam = "MusicVolume", VolumeData = data }]);
        host.Step();
        Assert.True(mixer.GetFloat("MusicVolume", out var initial));
        Assert.Equal(AudioVolumeManager.ToDecibels(0.8f), initial, 3);

        // Subscribing after startup leaves only the event from SetVolume in the list.
        var raised = new List<float>();
        data.onVolumeChanged += raised.Add;
        data.SetVolume(set);

        Assert.Equal([stored], raised);
        // NaN as the fallback makes the check fail if nothing was stored.
        Assert.Equal(stored, TovikDB.Get("music_volume", float.NaN));
        Assert.True(mixer.GetFloat("MusicVolume", out var applied));
        Assert.Equal(decibels, applied, 3);
    }

    [Fact]
    public void A_duplicate_manager_leaves_the_instance_following_the_volumes()
    {
        using var host = new TestHost();
        var mixer = new AudioMixer("Main");
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        var data = new AudioVolumeData { Key = "master_volume" };
        AudioVolumeManager.AudioType[] types = [new() { Mixer = mixer, VolumeParam = "MasterVolume", VolumeData = data }];
        new SceneObject("First").AddComponent<AudioVolumeManager>(m => m.Types = types);
        new SceneObject("Second").AddComponent<AudioVolumeManager>(m => m.Types = types);
        host.Step(2);
        // The volume changes only after both managers have started, so a duplicate that cut the
        // first one's subscription would leave the mixer at its old level instead of -20.
        data.SetVolume(0.1f);
        Assert.True(mixer.GetFloat("MasterVolume", out var decibels));
        Assert.Equal(-20f, decibels, 3);
    }
}
