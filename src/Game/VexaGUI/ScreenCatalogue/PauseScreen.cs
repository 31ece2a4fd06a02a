namespace Orvanta.VexaGUI;

/// <summary>The pause menu; time keeps running. Its contents are editor data.</summary>
public class PauseScreen : UIScreen
{
}
