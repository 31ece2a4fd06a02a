/*
 * Checks that AudioManager keeps one source object per sound under its own manager object, and
 * replaces whatever has been destroyed. The tests ask for a source, destroy it directly, through
 * its parent or with the manager, then ask again and compare the objects.
 */
using Orvanta.AudioSystem;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Game.Tests.Foundation.AudioSystem;

public sealed class AudioManagerTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds, so 0.1 seconds
    /// gives 100 samples. MusicManagerTests shares this helper and relies on these exact lengths
    /// for its timing.
    /// </summary>
    internal static AudioType Track(string name, float seconds, float pitch = 1f) =>
        new() { Name = name, Clip = new AudioClip(name, new float[(int)(seconds * 1000)], 1, 1000), Volume = 1f, Pitch = pitch };

    [Fact]
    public void One_pooled_source_per_sound_set_up_from_the_asset_and_not_playing()
    {
        using var host = new TestHost();
        var group = new AudioMixer("mixer").AddGroup("Effects");
        var click = new AudioType { Name = "Click", Clip = Track("c", 0.1f).Clip, Output = group, Loop = true, Volume = 0.4f, Pitch = 1.5f, SpatialBlend = 0.3f, PlayOnWake = true };

        var source = AudioManager.GetSoundSource(click);
        Assert.Same(source, AudioManager.GetSoundSource(click));
        Assert.Equal("Click (Instance)", source.SceneObject.Name);
        Assert.Equal("AudioManager (Instance)", source.Transform.Parent!.SceneObject.Name);
        // PlayOnWake is true on this asset, yet fetching its source must not start it.
        Assert.False(source.IsPlaying);
        Assert.Equal((click.Clip, group, true, 0.4f, 1.5f, 0.3f, true),
            (source.Clip, source.OutputGroup, source.Loop, source.Volume, source.Pitch, source.SpatialBlend, source.PlayOnWake));
    }

    [Fact]
    public void A_destroyed_source_is_replaced_by_a_new_object_of_the_same_name()
    {
        using var host = new TestHost();
        var click = Track("Click", 0.1f);
        var first = AudioManager.GetSoundSource(click);
        AudioManager.DestroySoundSource(click);
        // The second call finds no source left and must pass quietly.
        AudioManager.DestroySoundSource(click);
        var second = AudioManager.GetSoundSource(click);
        Assert.NotSame(first, second);
        Assert.Equal(first.SceneObject.Name, second.SceneObject.Name);

        var carrier = new SceneObject("Crate");
        // Attaching moves the pooled source under the carrier, so destroying the carrier takes the
        // source with it and the next request has to build a new one.
        AudioManager.AttachAudio(click, carrier.Transform);
        Assert.Same(carrier.Transform, second.Transform.Parent);
        EngineObject.Destroy(carrier);
        host.Step();
        var third = AudioManager.GetSoundSource(click);
        Assert.True(third.Exists());
        Assert.NotSame(second, third);
    }

    [Fact]
    public void A_sound_asked_for_while_no_manager_exists_brings_the_manager_back()
    {
        using var host = new TestHost();
        EngineObject.Destroy(SceneObject.Find("AudioManager (Instance)"));
        host.Step();
        // Confirms the manager is really gone; otherwise the lookup below could succeed on the old
        // one.
        Assert.Null(SceneObject.Find("AudioManager (Instance)"));
        var source = AudioManager.GetSoundSource(Track("Click", 0.1f));
        Assert.Equal("AudioManager (Instance)", source.Transform.Parent!.SceneObject.Name);
        Assert.Same(Scenes.PersistentScene, source.SceneObject.Scene);
    }
}
