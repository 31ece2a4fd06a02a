namespace Orvanta.VexaGUI;

/// <summary>Opens LevelSelectionScreen, recording the viewport it replaces.</summary>
public sealed class LevelSelectionScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(LevelSelectionScreen)];
}
