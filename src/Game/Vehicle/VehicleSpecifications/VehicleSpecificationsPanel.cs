using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>Shows a vehicle's specifications, refreshed every frame from its source.</summary>
public sealed class VehicleSpecificationsPanel : Behaviour
{
    public Label? horsePowerText;
    public Label? weightText;
    public Label? topSpeedText;
    public Label? accelerationText;
    private IVehicleSpecifications? _specifications;

    /// <summary>The source shown from the next frame on; null or a destroyed source leaves the texts as they are.</summary>
    public void SetVehicle(IVehicleSpecifications? source) => _specifications = source;

    protected override void OnFrame()
    {
        if (!_specifications.Exists()) return;
        var source = _specifications!;
        if (horsePowerText is not null) horsePowerText.Text = source.HorsePower.ToString("N0") + " HP";
        if (weightText is not null) weightText.Text = source.Weight.ToString("N0");
        if (topSpeedText is not null) topSpeedText.Text = source.TopSpeed.ToString("N0") + " KPH";
        if (accelerationText is not null) accelerationText.Text = source.Acceleration.ToString("N2") + "s";
    }
}
