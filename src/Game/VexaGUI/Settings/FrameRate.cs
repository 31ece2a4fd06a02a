namespace Orvanta.VexaGUI;

/// <summary>A frame-rate limit the player can choose.</summary>
public sealed class FrameRate : SettingOption
{
    public int Limit = 30;
}
