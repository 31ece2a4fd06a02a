using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Audio;

/// <summary>
/// A mixer: a tree of groups under one master group, and named parameters exposed to code. Each exposed parameter
/// is the volume of one group in decibels.
/// </summary>
public sealed class AudioMixer : Asset
{
    /// <summary>The volume in decibels that counts as silence; lower values are held here.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>The loudest volume in decibels a group may be set to.</summary>
    public const float MaximumDecibels = 20f;

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposedVolumes = new(StringComparer.Ordinal);

    /// <summary>Makes a mixer with its master group, named "Master".</summary>
    public AudioMixer(string name) : base(name)
    {
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    /// <summary>The group every other group feeds.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, master first, in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parent is not null && parent.Mixer != this) throw new ArgumentException($"The group {parent.Name} belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group of that name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>Exposes the volume of <paramref name="group"/> under <paramref name="parameterName"/>.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameterName);
        if (group.Mixer != this) throw new ArgumentException($"The group {group.Name} belongs to another mixer.", nameof(group));
        _exposedVolumes[parameterName] = group;
    }

    /// <summary>Sets an exposed parameter in decibels; false (and nothing changes) when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string parameterName, float value)
    {
        if (!_exposedVolumes.TryGetValue(parameterName, out var group)) return false;
        group.VolumeDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false when the mixer exposes no such parameter.</summary>
    public bool GetFloat(string parameterName, out float value)
    {
        if (_exposedVolumes.TryGetValue(parameterName, out var group))
        {
            value = group.VolumeDecibels;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>The linear gain of a volume in decibels; -80 dB and below give 0.</summary>
    public static float DecibelsToGain(float decibels) => decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
