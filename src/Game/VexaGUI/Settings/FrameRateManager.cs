namespace Orvanta.VexaGUI;

/// <summary>The player's frame-rate limit, stored under "frame_rate".</summary>
public static class FrameRateManager
{
    private static readonly OptionSetting<FrameRate> s_setting = new("frame_rate",
        () => Settings?.Options, () => Settings?.InitialOption ?? string.Empty);

    /// <summary>Raised after the player chose an option.</summary>
    public static event Action OnChange
    {
        add => s_setting.Changed += value;
        remove => s_setting.Changed -= value;
    }

    public static FrameRateSettings? Settings => FrameRateSettings.GetInstance();

    /// <summary>The chosen option (read from the store every time), else the initial one; setting it stores its key and raises <see cref="OnChange"/>.</summary>
    public static FrameRate? CurrentFrameRate
    {
        get => s_setting.Current;
        set => s_setting.Current = value;
    }

    public static FrameRate? GetOption(string key) => s_setting.Find(key);

    public static FrameRate? GetInitialOption() => s_setting.Initial;

    public static IReadOnlyList<FrameRate> GetOptions() => s_setting.Options;

    public static string[] GetOptionKeys() => s_setting.Keys;
}
