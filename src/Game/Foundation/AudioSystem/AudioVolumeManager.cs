using Orvanta.Patterns.Singleton;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Hosting;

namespace Orvanta.AudioSystem;

/// <summary>Applies the stored player volumes to the mixers' exposed decibel parameters, and again whenever one changes.</summary>
public sealed class AudioVolumeManager : Singleton<AudioVolumeManager>
{
    /// <summary>One mixer parameter driven by one stored volume.</summary>
    public sealed class AudioType
    {
        public AudioMixer? Mixer { get; init; }

        /// <summary>The name of the mixer's exposed volume parameter, in decibels.</summary>
        public string VolumeParam { get; init; } = string.Empty;

        public AudioVolumeData? VolumeData { get; init; }

        internal void Apply()
        {
            if (Mixer is null || VolumeData is null) return;
            if (!Mixer.SetFloat(VolumeParam, ToDecibels(VolumeData.GetVolume())))
                Log.Warning($"The mixer {Mixer.Name} exposes no parameter {VolumeParam}.", Mixer);
        }

        // The event's value is not used: the stored volume is the truth.
        internal void OnVolumeChanged(float volume) => Apply();
    }

    private bool _subscribed;

    public AudioType[] Types { get; set; } = [];

    /// <summary>20 × log10 of the volume, with 0.0001 and below (and NaN) giving -80 dB.</summary>
    public static float ToDecibels(float volume) => 20f * MathF.Log10(float.IsNaN(volume) ? 0.0001f : MathF.Max(volume, 0.0001f));

    protected override void OnFirstFrame()
    {
        _subscribed = true;
        foreach (var type in Types)
        {
            if (type.VolumeData is not null) type.VolumeData.onVolumeChanged += type.OnVolumeChanged;
            type.Apply();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        foreach (var type in Types) type.Apply();
    }

    protected override void OnDestroyed()
    {
        // A duplicate destroyed before its first frame never subscribed, and must not take the instance's handlers away.
        if (!_subscribed) return;
        foreach (var type in Types)
            if (type.VolumeData is not null) type.VolumeData.onVolumeChanged -= type.OnVolumeChanged;
    }
}
