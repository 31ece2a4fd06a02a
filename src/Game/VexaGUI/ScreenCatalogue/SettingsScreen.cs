namespace Orvanta.VexaGUI;

/// <summary>The player settings. Its contents are editor data.</summary>
public class SettingsScreen : UIScreen
{
}
