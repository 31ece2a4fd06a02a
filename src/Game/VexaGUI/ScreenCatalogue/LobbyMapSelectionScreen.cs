using Orvanta.VexaGUI;

namespace _Project;

/// <summary>The map choice for a new lobby. Its contents are editor data.</summary>
public class LobbyMapSelectionScreen : UIScreen
{
}
