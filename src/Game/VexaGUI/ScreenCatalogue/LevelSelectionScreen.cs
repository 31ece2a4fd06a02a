namespace Orvanta.VexaGUI;

/// <summary>The level selection. Its contents are editor data.</summary>
public class LevelSelectionScreen : UIScreen
{
}
