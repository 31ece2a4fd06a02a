namespace Orvanta.VexaGUI;

/// <summary>The player's pedal layout, stored under "pedal_type".</summary>
public static class VehiclePedalTypeManager
{
    private static readonly OptionSetting<VehiclePedalType> s_setting = new("pedal_type",
        () => Settings?.Types, () => Settings?.InitialType ?? string.Empty);

    /// <summary>Raised after the player chose an option.</summary>
    public static event Action OnChange
    {
        add => s_setting.Changed += value;
        remove => s_setting.Changed -= value;
    }

    public static VehiclePedalTypeSettings? Settings => VehiclePedalTypeSettings.GetInstance();

    /// <summary>The chosen option (read from the store every time), else the initial one; setting it stores its key and raises <see cref="OnChange"/>.</summary>
    public static VehiclePedalType? CurrentType
    {
        get => s_setting.Current;
        set => s_setting.Current = value;
    }

    public static VehiclePedalType? GetType(string key) => s_setting.Find(key);

    public static VehiclePedalType? GetInitialOption() => s_setting.Initial;

    public static IReadOnlyList<VehiclePedalType> GetTypes() => s_setting.Options;

    public static string[] GetTypeKeys() => s_setting.Keys;
}
