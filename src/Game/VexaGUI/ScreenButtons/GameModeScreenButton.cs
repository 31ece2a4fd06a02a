using Orvanta.VexaGUI;

namespace _Project;

/// <summary>Opens GameModeScreen, recording the viewport it replaces.</summary>
public sealed class GameModeScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(GameModeScreen)];
}
