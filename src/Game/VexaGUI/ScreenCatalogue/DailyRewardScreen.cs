namespace Orvanta.VexaGUI;

/// <summary>The daily rewards. Its contents are editor data.</summary>
public class DailyRewardScreen : UIScreen
{
}
