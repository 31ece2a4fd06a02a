namespace Orvanta.VexaGUI;

/// <summary>The player settings screen: frame rate, quality, render scale, pedal and steering layouts, and the language.</summary>
public sealed class SettingsScreen : UIScreen
{
}
