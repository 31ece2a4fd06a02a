namespace Orvanta.VexaGUI;

/// <summary>The vehicle store. Its contents are editor data.</summary>
public class VehicleStoreScreen : UIScreen
{
}
