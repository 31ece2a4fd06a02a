using Orvanta.Utilities;

namespace Orvanta.VexaGUI;

/// <summary>The render scale options and the one used while the player has chosen none.</summary>
public sealed class RenderScaleSettings : SingletonAsset<RenderScaleSettings>
{
    public string InitialOption = string.Empty;
    public RenderScale[] Options = [];
}
