namespace Orvanta.VexaGUI;

/// <summary>The on-screen driving controls. Its contents are editor data.</summary>
public class VehicleInputScreen : UIScreen
{
}
