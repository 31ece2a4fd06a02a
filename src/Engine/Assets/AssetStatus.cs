namespace Roadhaven.Engine;

/// <summary>The state of an asset load.</summary>
public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
