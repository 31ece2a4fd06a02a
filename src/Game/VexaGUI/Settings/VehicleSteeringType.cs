namespace Orvanta.VexaGUI;

/// <summary>A steering layout of the driving controls.</summary>
public sealed class VehicleSteeringType : SettingOption
{
}
