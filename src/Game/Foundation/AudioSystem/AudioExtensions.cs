using Roadhaven.Engine.Audio;

namespace Orvanta.AudioSystem;

public static class AudioExtensions
{
    /// <summary>Copies the sound asset's clip, output, loop, volume, spatial blend, play-on-wake and pitch onto the source.</summary>
    public static void SetAudio(this AudioSource source, AudioType audio)
    {
        source.Clip = audio.Clip;
        source.OutputGroup = audio.Output;
        source.Loop = audio.Loop;
        source.Volume = audio.Volume;
        source.SpatialBlend = audio.SpatialBlend;
        source.PlayOnWake = audio.PlayOnWake;
        source.Pitch = audio.Pitch;
    }
}
