using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/>: sources routed to it are scaled by its volume and by every parent's.</summary>
public sealed class AudioMixerGroup : Asset
{
    private float _volumeDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent) : base(name)
    {
        Mixer = mixer;
        Parent = parent;
    }

    /// <summary>The mixer this group belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group this one feeds; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels, held within -80..20; -80 dB and below is silence.</summary>
    public float VolumeDecibels
    {
        get => _volumeDecibels;
        set => _volumeDecibels = float.IsNaN(value) ? AudioMixer.SilenceDecibels : Math.Clamp(value, AudioMixer.SilenceDecibels, AudioMixer.MaximumDecibels);
    }

    /// <summary>The linear gain of this group times that of every parent.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent) gain *= AudioMixer.DecibelsToGain(group._volumeDecibels);
            return gain;
        }
    }
}
