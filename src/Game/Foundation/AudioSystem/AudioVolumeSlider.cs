/*
 * Writes slider moves to the stored volume, and reads that volume back into the slider whenever
 * the component is enabled.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.AudioSystem;

/// <summary>Binds a 0..1 slider of the settings screen to one stored volume.</summary>
public sealed class AudioVolumeSlider : Behaviour
{
    public Slider? VolumeSlider { get; set; }

    public AudioVolumeData? VolumeData { get; set; }

    protected override void OnWake() => VolumeSlider?.OnValueChanged.AddListener(OnSliderChanged);

    protected override void OnEnable()
    {
        // Setting without notifying keeps this refresh from reaching OnSliderChanged, which would
        // store the value again and raise onVolumeChanged.
        if (VolumeSlider is not null && VolumeData is not null) VolumeSlider.SetValueWithoutNotify(VolumeData.GetVolume());
    }

    protected override void OnDestroyed() => VolumeSlider?.OnValueChanged.RemoveListener(OnSliderChanged);

    private void OnSliderChanged(float value) => VolumeData?.SetVolume(value);
}
