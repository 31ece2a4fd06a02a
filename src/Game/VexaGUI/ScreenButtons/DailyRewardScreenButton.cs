namespace Orvanta.VexaGUI;

/// <summary>Opens DailyRewardScreen, recording the viewport it replaces.</summary>
public sealed class DailyRewardScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(DailyRewardScreen)];
}
