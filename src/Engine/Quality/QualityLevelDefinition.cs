namespace Roadhaven.Engine.Quality;

/// <summary>
/// One quality level: the key the player's settings name it by and its rendering settings; the one level of a table
/// marked <see cref="IsDefault"/> is the one a first start uses.
/// </summary>
public sealed record QualityLevelDefinition(string Key, RenderPipelineAsset RenderPipeline)
{
    /// <summary>Whether this is the level a first start uses; at most one level of a table is marked.</summary>
    public bool IsDefault { get; init; }
}
