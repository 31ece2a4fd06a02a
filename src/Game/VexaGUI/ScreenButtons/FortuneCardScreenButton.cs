namespace Orvanta.VexaGUI;

/// <summary>Opens FortuneCardScreen, recording the viewport it replaces.</summary>
public sealed class FortuneCardScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(FortuneCardScreen)];
}
