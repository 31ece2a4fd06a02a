using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Audio;

namespace Orvanta.AudioSystem;

/// <summary>A sound asset: a clip with its mixer output and play settings, turned into one pooled source by <see cref="AudioManager"/>.</summary>
public sealed class AudioType : Asset
{
    public AudioClip? Clip { get; init; }

    public AudioMixerGroup? Output { get; init; }

    public bool Loop { get; init; }

    /// <summary>The source starts playing as soon as its object wakes.</summary>
    public bool PlayOnWake { get; init; }

    public float Pitch { get; init; } = 1f;

    /// <summary>0..1.</summary>
    public float Volume { get; init; }

    /// <summary>0 = flat 2D, 1 = fully 3D.</summary>
    public float SpatialBlend { get; init; }
}
