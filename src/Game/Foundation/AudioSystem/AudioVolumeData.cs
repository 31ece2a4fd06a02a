using Orvanta.TovikDatabase;
using Roadhaven.Engine.AssetManagement;

namespace Orvanta.AudioSystem;

/// <summary>A player volume 0..1 stored under <see cref="Key"/>.</summary>
public sealed class AudioVolumeData : Asset
{
    public string Key { get; init; } = string.Empty;

    /// <summary>The volume while nothing is stored.</summary>
    public float InitialValue { get; init; } = 1f;

    /// <summary>Raised with the new, clamped volume.</summary>
    public event Action<float>? onVolumeChanged;

    public float GetVolume() => TovikDB.Get(Key, InitialValue);

    /// <summary>Stores <paramref name="volume"/> clamped to 0..1 (NaN as 0) and raises <see cref="onVolumeChanged"/> with it.</summary>
    public void SetVolume(float volume)
    {
        var clamped = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        TovikDB.Set(Key, clamped);
        onVolumeChanged?.Invoke(clamped);
    }
}
