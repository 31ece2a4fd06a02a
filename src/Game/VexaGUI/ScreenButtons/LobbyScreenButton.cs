namespace Orvanta.VexaGUI;

/// <summary>Opens LobbyScreen, recording the viewport it replaces.</summary>
public sealed class LobbyScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(LobbyScreen)];
}
