namespace Roadhaven.Engine;

/// <summary>One quality level: its name and its rendering settings.</summary>
public sealed record QualityLevelDefinition(string Name, RenderPipelineAsset RenderPipeline);
