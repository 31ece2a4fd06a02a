using Orvanta.VexaGUI;

namespace _Project;

/// <summary>The map choice for single-player play. Its contents are editor data.</summary>
public class MapSelectionScreen : UIScreen
{
}
