namespace Orvanta.VexaGUI;

/// <summary>Opens SettingsScreen, recording the viewport it replaces.</summary>
public sealed class SettingsScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(SettingsScreen)];
}
