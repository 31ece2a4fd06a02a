namespace Orvanta.VexaGUI;

/// <summary>Opens PauseScreen, recording the viewport it replaces.</summary>
public sealed class PauseScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(PauseScreen)];
}
