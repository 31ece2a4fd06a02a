using Orvanta.Utilities;

namespace Orvanta.VexaGUI;

/// <summary>The quality level options and the one used while the player has chosen none.</summary>
public sealed class QualityLevelSettings : SingletonAsset<QualityLevelSettings>
{
    public string InitialOption = string.Empty;
    public QualityLevel[] Options = [];
}
