namespace Orvanta.VexaGUI;

/// <summary>The in-game screen. Its contents are editor data.</summary>
public class InGameScreen : UIScreen
{
}
