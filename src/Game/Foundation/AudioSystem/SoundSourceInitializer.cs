using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.AudioSystem;

/// <summary>Sets a sound source up from a sound asset when its object wakes, and starts it when the asset says so.</summary>
public sealed class SoundSourceInitializer : Behaviour
{
    /// <summary>The source to set up; the one on the same object when not set.</summary>
    public AudioSource? Source { get; set; }

    public AudioType? Audio { get; set; }

    protected override void OnWake()
    {
        var source = Source ?? GetComponent<AudioSource>();
        if (source is null || Audio is null)
        {
            Log.Warning("The sound source initializer needs a source and a sound asset.", this);
            return;
        }
        source.SetAudio(Audio);
        if (Audio.PlayOnWake) source.Play();
    }
}
