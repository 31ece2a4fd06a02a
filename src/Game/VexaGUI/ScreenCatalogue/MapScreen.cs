namespace Orvanta.VexaGUI;

/// <summary>The large map. Its contents are editor data.</summary>
public class MapScreen : UIScreen
{
}
