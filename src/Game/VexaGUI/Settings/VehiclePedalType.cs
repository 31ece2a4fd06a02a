namespace Orvanta.VexaGUI;

/// <summary>A pedal layout of the driving controls.</summary>
public sealed class VehiclePedalType : SettingOption
{
}
