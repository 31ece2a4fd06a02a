using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle.UI;

/// <summary>A gear selector on a slider: moving the slider picks a gear and raises <see cref="OnGearChanged"/>.</summary>
public sealed class VehicleGearbox : Behaviour
{
    public Slider? gearSlider;

    public int Gear { get; private set; } = -99;

    public event Action? OnGearChanged;

    /// <summary>Moves the slider to a gear; the current gear does nothing.</summary>
    public void SetGear(int newGear)
    {
        if (newGear == Gear || gearSlider is null) return;
        gearSlider.Value = newGear;
    }

    protected override void OnWake() => gearSlider?.OnValueChanged.AddListener(OnSliderChanged);

    protected override void OnDestroyed() => gearSlider?.OnValueChanged.RemoveListener(OnSliderChanged);

    private void OnSliderChanged(float value)
    {
        Gear = (int)value;
        OnGearChanged?.Invoke();
    }
}
