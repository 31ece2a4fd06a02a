namespace Orvanta.VexaGUI;

/// <summary>The player's steering layout, stored under "steering_type".</summary>
public static class VehicleSteeringTypeManager
{
    private static readonly OptionSetting<VehicleSteeringType> s_setting = new("steering_type",
        () => Settings?.Types, () => Settings?.InitialType ?? string.Empty);

    /// <summary>Raised after the player chose an option.</summary>
    public static event Action OnChange
    {
        add => s_setting.Changed += value;
        remove => s_setting.Changed -= value;
    }

    public static VehicleSteeringTypeSettings? Settings => VehicleSteeringTypeSettings.GetInstance();

    /// <summary>The chosen option (read from the store every time), else the initial one; setting it stores its key and raises <see cref="OnChange"/>.</summary>
    public static VehicleSteeringType? CurrentType
    {
        get => s_setting.Current;
        set => s_setting.Current = value;
    }

    public static VehicleSteeringType? GetType(string key) => s_setting.Find(key);

    public static VehicleSteeringType? GetInitialOption() => s_setting.Initial;

    public static IReadOnlyList<VehicleSteeringType> GetTypes() => s_setting.Options;

    public static string[] GetTypeKeys() => s_setting.Keys;
}
