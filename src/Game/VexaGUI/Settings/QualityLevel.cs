namespace Orvanta.VexaGUI;

/// <summary>A quality level the player can choose.</summary>
public sealed class QualityLevel : SettingOption
{
    public int Level = 1;
}
