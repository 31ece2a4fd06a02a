using Orvanta.Utilities;

namespace Orvanta.VexaGUI;

/// <summary>The quality level options; the one used while the player has chosen none is the quality table's default.</summary>
public sealed class QualityLevelSettings : SingletonAsset<QualityLevelSettings>
{
    public QualityLevel[] Options = [];
}
