using Orvanta.VexaGUI;

namespace _Project;

/// <summary>Opens LobbyMapSelectionScreen, recording the viewport it replaces.</summary>
public sealed class LobbyMapSelectionScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(LobbyMapSelectionScreen)];
}
