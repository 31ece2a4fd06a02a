using Orvanta.Utilities;

namespace Orvanta.VexaGUI;

/// <summary>The frame-rate limit options and the one used while the player has chosen none.</summary>
public sealed class FrameRateSettings : SingletonAsset<FrameRateSettings>
{
    public bool DisableOnEditor;
    public string InitialOption = string.Empty;
    public FrameRate[] Options = [];
}
