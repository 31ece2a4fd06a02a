using Orvanta.Utilities;

namespace Orvanta.VexaGUI;

/// <summary>The steering layout options and the one used while the player has chosen none.</summary>
public sealed class VehicleSteeringTypeSettings : SingletonAsset<VehicleSteeringTypeSettings>
{
    public string InitialType = string.Empty;
    public VehicleSteeringType[] Types = [];
}
