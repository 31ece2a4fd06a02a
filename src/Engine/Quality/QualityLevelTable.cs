namespace Roadhaven.Engine;

/// <summary>The quality levels of the build, lowest first, and the one a first start uses; the resource "QualityLevels".</summary>
public sealed class QualityLevelTable : Asset
{
    /// <summary>The resource name the table is loaded under.</summary>
    public const string ResourceName = "QualityLevels";

    public QualityLevelTable() : base(ResourceName)
    {
    }

    public List<QualityLevelDefinition> Levels { get; init; } = new();

    public int DefaultLevel { get; init; }
}
