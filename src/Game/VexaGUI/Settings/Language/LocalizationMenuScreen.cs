namespace Orvanta.VexaGUI;

/// <summary>The language menu.</summary>
public sealed class LocalizationMenuScreen : UIScreen
{
}
