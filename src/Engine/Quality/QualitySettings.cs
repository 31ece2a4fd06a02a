namespace Roadhaven.Engine;

/// <summary>
/// Quality levels, each with its render pipeline (and so its render scale), the current level with its change event,
/// and the target frame rate. The levels come from the resource "QualityLevels" (<see cref="QualityLevelTable"/>);
/// without it there is one level, "Default". The window host reads these every frame. Main thread only.
/// </summary>
public static class QualitySettings
{
    private static QualityLevelTable? s_table;
    private static int s_currentLevel = -1;

    /// <summary>Raised with the previous and the new level after the level changed.</summary>
    public static event Action<int, int>? ActiveQualityLevelChanged;

    /// <summary>The value of <see cref="TargetFrameRate"/> that leaves the window host at its own limit.</summary>
    public const int HostDefaultFrameRate = -1;

    /// <summary>Frames per second the window host aims at: 0 means no limit, <see cref="HostDefaultFrameRate"/> the host's own.</summary>
    public static int TargetFrameRate { get; set; } = HostDefaultFrameRate;

    public static IReadOnlyList<QualityLevelDefinition> Levels => Table.Levels;

    /// <summary>The current level's index.</summary>
    public static int CurrentLevel
    {
        get
        {
            if (s_currentLevel < 0) s_currentLevel = Math.Clamp(Table.DefaultLevel, 0, Levels.Count - 1);
            return s_currentLevel;
        }
    }

    /// <summary>The current level's render pipeline.</summary>
    public static RenderPipelineAsset RenderPipeline => Levels[CurrentLevel].RenderPipeline;

    /// <summary>The render pipeline of <paramref name="level"/>.</summary>
    public static RenderPipelineAsset GetRenderPipelineAsset(int level) => Levels[level].RenderPipeline;

    /// <summary>Makes <paramref name="level"/> current; a level that does not exist is logged and ignored.</summary>
    public static void SetQualityLevel(int level)
    {
        if (level < 0 || level >= Levels.Count)
        {
            Log.Warning($"There is no quality level {level}; the quality stays at {CurrentLevel}.");
            return;
        }
        var previous = CurrentLevel;
        if (previous == level) return;
        s_currentLevel = level;
        ActiveQualityLevelChanged?.Invoke(previous, level);
    }

    private static QualityLevelTable Table
    {
        get
        {
            if (s_table is not null) return s_table;
            s_table = Resources.Load<QualityLevelTable>(QualityLevelTable.ResourceName);
            if (s_table is null || s_table.Levels.Count == 0)
                s_table = new QualityLevelTable { Levels = { new QualityLevelDefinition("Default", new RenderPipelineAsset("Default")) } };
            return s_table;
        }
    }

    [RunStateReset]
    private static void Reset()
    {
        s_table = null;
        s_currentLevel = -1;
        TargetFrameRate = HostDefaultFrameRate;
        ActiveQualityLevelChanged = null;
    }
}
