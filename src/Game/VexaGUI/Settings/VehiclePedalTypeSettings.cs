using Orvanta.Utilities;

namespace Orvanta.VexaGUI;

/// <summary>The pedal layout options and the one used while the player has chosen none.</summary>
public sealed class VehiclePedalTypeSettings : SingletonAsset<VehiclePedalTypeSettings>
{
    public string InitialType = string.Empty;
    public VehiclePedalType[] Types = [];
}
