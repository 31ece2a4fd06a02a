namespace Orvanta.VexaGUI;

/// <summary>Opens FortuneWheelScreen, recording the viewport it replaces.</summary>
public sealed class FortuneWheelScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(FortuneWheelScreen)];
}
