namespace Orvanta.VexaGUI;

/// <summary>The language menu. Its contents are editor data.</summary>
public class LocalizationMenuScreen : UIScreen
{
}
