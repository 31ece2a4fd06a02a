namespace Orvanta.VexaGUI;

/// <summary>A quality level the player can choose; its key is the key of a level in the engine's quality table.</summary>
public sealed class QualityLevel : SettingOption
{
}
