namespace Roadhaven.Engine.Rendering;

/// <summary>
/// One level of a <see cref="LodGroup"/>: its renderers show while the group's height on screen, as a share of the
/// screen's height, is at least <see cref="ScreenRelativeTransitionHeight"/> (and above the next level's).
/// </summary>
public readonly record struct LodLevel(float ScreenRelativeTransitionHeight, float FadeTransitionWidth, MeshRenderer[] Renderers)
{
    /// <summary>A level with no fade.</summary>
    public LodLevel(float screenRelativeTransitionHeight, MeshRenderer[] renderers) : this(screenRelativeTransitionHeight, 0f, renderers)
    {
    }
}
