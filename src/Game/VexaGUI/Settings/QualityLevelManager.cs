using Roadhaven.Engine.Quality;

namespace Orvanta.VexaGUI;

/// <summary>The player's quality level, stored under "quality_level"; with nothing stored, the quality table's default level.</summary>
public static class QualityLevelManager
{
    private static readonly OptionSetting<QualityLevel> s_setting = new("quality_level",
        () => Settings?.Options, () => Settings is null ? string.Empty : QualitySettings.DefaultLevel.Key);

    /// <summary>Raised after the player chose an option.</summary>
    public static event Action OnChange
    {
        add => s_setting.Changed += value;
        remove => s_setting.Changed -= value;
    }

    public static QualityLevelSettings? Settings => QualityLevelSettings.GetInstance();

    /// <summary>The chosen option (read from the store every time), else the initial one; setting it stores its key and raises <see cref="OnChange"/>.</summary>
    public static QualityLevel? CurrentQualityLevel
    {
        get => s_setting.Current;
        set => s_setting.Current = value;
    }

    public static QualityLevel? GetOption(string key) => s_setting.Find(key);

    public static QualityLevel? GetInitialOption() => s_setting.Initial;

    public static IReadOnlyList<QualityLevel> GetOptions() => s_setting.Options;

    public static string[] GetOptionKeys() => s_setting.Keys;
}
