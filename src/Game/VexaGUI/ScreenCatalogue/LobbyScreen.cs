namespace Orvanta.VexaGUI;

/// <summary>The online lobby entry. Its contents are editor data.</summary>
public class LobbyScreen : UIScreen
{
}
