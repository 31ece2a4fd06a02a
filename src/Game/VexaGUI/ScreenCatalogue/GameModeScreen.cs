using Orvanta.VexaGUI;

namespace _Project;

/// <summary>The game mode choice. Its contents are editor data.</summary>
public class GameModeScreen : UIScreen
{
}
