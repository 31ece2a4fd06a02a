namespace Roadhaven.Engine.AssetManagement;

/// <summary>The state of an asset load.</summary>
public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
