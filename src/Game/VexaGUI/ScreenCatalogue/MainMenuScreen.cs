namespace Orvanta.VexaGUI;

/// <summary>The main menu. Its contents are editor data.</summary>
public class MainMenuScreen : UIScreen
{
}
