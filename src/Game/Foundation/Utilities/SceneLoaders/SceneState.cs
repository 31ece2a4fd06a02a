namespace Orvanta.Utilities;

/// <summary>Where a scene loader stands.</summary>
public enum SceneState
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
}
