namespace Orvanta.VexaGUI;

/// <summary>The player's render scale, stored under "render_scale".</summary>
public static class RenderScaleManager
{
    private static readonly OptionSetting<RenderScale> s_setting = new("render_scale",
        () => Settings?.Options, () => Settings?.InitialOption ?? string.Empty);

    /// <summary>Raised after the player chose an option.</summary>
    public static event Action OnChange
    {
        add => s_setting.Changed += value;
        remove => s_setting.Changed -= value;
    }

    public static RenderScaleSettings? Settings => RenderScaleSettings.GetInstance();

    /// <summary>The chosen option (read from the store every time), else the initial one; setting it stores its key and raises <see cref="OnChange"/>.</summary>
    public static RenderScale? CurrentRenderScale
    {
        get => s_setting.Current;
        set => s_setting.Current = value;
    }

    public static RenderScale? GetOption(string key) => s_setting.Find(key);

    public static RenderScale? GetInitialOption() => s_setting.Initial;

    public static IReadOnlyList<RenderScale> GetOptions() => s_setting.Options;

    public static string[] GetOptionKeys() => s_setting.Keys;
}
