using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle.LicensePlateSystem;

/// <summary>A vehicle's plate: its number, upper-cased, on every plate label.</summary>
public sealed class LicensePlate : Behaviour
{
    public string plateNumber = string.Empty;
    public Label[] plateTexts = [];

    public event Action? OnChange;

    public void SetPlateNumber(string number)
    {
        // Invariant, so a plate reads the same whatever the player's language (no dotless i).
        plateNumber = (number ?? string.Empty).ToUpperInvariant();
        foreach (var text in plateTexts)
            if (text.Exists())
                text.Text = plateNumber;
        OnChange?.Invoke();
    }

    public string GetPlateNumber() => plateNumber;

    protected override void OnWake() => SetPlateNumber(plateNumber);
}
