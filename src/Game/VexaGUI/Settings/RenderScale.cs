namespace Orvanta.VexaGUI;

/// <summary>A render scale the player can choose.</summary>
public sealed class RenderScale : SettingOption
{
    public float Value = 1f;
}
