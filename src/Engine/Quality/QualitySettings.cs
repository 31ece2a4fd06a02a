using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Quality;

/// <summary>
/// Quality levels, each with its render pipeline, the current level with its change event, the render scale and the
/// target frame rate. The levels come from the resource "QualityLevels" (<see cref="QualityLevelTable"/>); without it
/// there is one level, "Default". The window host reads these every frame. Main thread only.
/// </summary>
public static class QualitySettings
{
    private static QualityLevelTable? s_table;
    private static int s_currentLevel = -1;
    private static float s_renderScale = 1f;

    /// <summary>Raised with the previous and the new level after the level changed.</summary>
    public static event Action<int, int>? ActiveQualityLevelChanged;

    /// <summary>The value of <see cref="TargetFrameRate"/> that leaves the window host at its own limit.</summary>
    public const int HostDefaultFrameRate = -1;

    /// <summary>Frames per second the window host aims at: 0 means no limit, <see cref="HostDefaultFrameRate"/> the host's own.</summary>
    public static int TargetFrameRate { get; set; } = HostDefaultFrameRate;

    /// <summary>
    /// The fraction of the window's resolution the world is drawn at, then stretched to the window, whatever the level;
    /// kept within 0.1 to 2, and 1 for a value that is not a number.
    /// </summary>
    public static float RenderScale
    {
        get => s_renderScale;
        set => s_renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 2f) : 1f;
    }

    public static IReadOnlyList<QualityLevelDefinition> Levels => Table.Levels;

    /// <summary>The level a first start uses: the table's marked one.</summary>
    public static QualityLevelDefinition DefaultLevel => Levels[Table.DefaultIndex];

    /// <summary>The current level's index.</summary>
    public static int CurrentLevel
    {
        get
        {
            if (s_currentLevel < 0) s_currentLevel = Table.DefaultIndex;
            return s_currentLevel;
        }
    }

    /// <summary>The current level's render pipeline.</summary>
    public static RenderPipelineAsset RenderPipeline => Levels[CurrentLevel].RenderPipeline;

    /// <summary>Makes the level with <paramref name="key"/> current; a key no level has is logged and ignored.</summary>
    public static void SetQualityLevel(string key)
    {
        var level = Table.IndexOf(key);
        if (level < 0)
        {
            Log.Warning($"There is no quality level '{key}'; the quality stays at '{Levels[CurrentLevel].Key}'.");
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
            var table = Resources.Load<QualityLevelTable>(QualityLevelTable.ResourceName);
            if (table is null || table.Levels.Count == 0)
                table = new QualityLevelTable { Levels = { new QualityLevelDefinition("Default", new RenderPipelineAsset("Default")) { IsDefault = true } } };
            if (table.Levels.GroupBy(l => l.Key, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1) is { } twice)
                throw new InvalidOperationException($"The quality table lists the key '{twice.Key}' more than once.");
            s_table = table;
            return s_table;
        }
    }

    [RunStateReset]
    private static void Reset()
    {
        s_table = null;
        s_currentLevel = -1;
        s_renderScale = 1f;
        TargetFrameRate = HostDefaultFrameRate;
        ActiveQualityLevelChanged = null;
    }
}
