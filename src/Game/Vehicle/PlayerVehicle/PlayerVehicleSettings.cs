using Orvanta.TovikDatabase;
using Orvanta.Utilities;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>
/// The vehicle catalogue and the selected vehicle. The selection changes at once when the player browses; the stored
/// key under "player_vehicle" changes only through <see cref="SaveSelection"/>, and only to an owned vehicle.
/// </summary>
public sealed partial class PlayerVehicleSettings : SingletonAsset<PlayerVehicleSettings>
{
    public const string SelectionKey = "player_vehicle";

    /// <summary>The key selected while nothing is stored, and when the stored key has left the catalogue.</summary>
    public string defaultVehicle = string.Empty;

    /// <summary>The catalogue in display order.</summary>
    public Vehicle[] vehicles = [];

    /// <summary>The selected catalogue entry; none until the first selection.</summary>
    public static Vehicle? SelectedVehicle { get; private set; }

    /// <summary>Raised after the selection changed.</summary>
    public static event Action? OnSelectionChanged;

    private static string? s_reportedMissingKey;

    /// <summary>The catalogue array itself (empty without a catalogue asset).</summary>
    public static Vehicle[] GetAvailableVehicles() => GetInstance()?.vehicles ?? [];

    /// <summary>The data of every entry, in catalogue order.</summary>
    public static PlayerVehicleData[] GetAvailableVehicleDatas() =>
        GetAvailableVehicles().Where(v => v.Data is not null).Select(v => v.Data!).ToArray();

    /// <summary>The first entry whose key equals <paramref name="key"/> exactly, or null.</summary>
    public static Vehicle? FindVehicle(string? key)
    {
        foreach (var vehicle in GetAvailableVehicles())
            if (vehicle.Data is not null && string.Equals(vehicle.Data.Key, key, StringComparison.Ordinal))
                return vehicle;
        return null;
    }

    /// <summary>The entry of <paramref name="data"/>'s key, or null.</summary>
    public static Vehicle? FindVehicle(PlayerVehicleData data) => FindVehicle(data.Key);

    /// <summary>The non-blank keys of the entries that have data, in catalogue order.</summary>
    public static string[] GetVehicleKeys() =>
        GetAvailableVehicles().Where(v => v.Data is not null && !string.IsNullOrWhiteSpace(v.Data.Key)).Select(v => v.Data!.Key).ToArray();

    /// <summary>Whether the selected entry's data is <paramref name="data"/>.</summary>
    public static bool IsSelected(PlayerVehicleData? data) => data is not null && ReferenceEquals(SelectedVehicle?.Data, data);

    /// <summary>Selects the entry of <paramref name="data"/>'s key.</summary>
    public static void ChangeSelection(PlayerVehicleData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ChangeSelection(data.Key);
    }

    /// <summary>
    /// Selects the stored vehicle, or the default one while nothing is stored. A stored key that the catalogue no longer
    /// holds is logged and replaced by the default, so there is always a selected vehicle while the default exists.
    /// </summary>
    public static void LoadSelection()
    {
        var defaultKey = GetInstance()?.defaultVehicle ?? string.Empty;
        var storedKey = TovikDB.Get(SelectionKey, defaultKey);
        if (FindVehicle(storedKey) is null && !string.Equals(storedKey, defaultKey, StringComparison.Ordinal))
        {
            // Every later load meets the same stored key; once a run is enough to say so.
            if (!string.Equals(s_reportedMissingKey, storedKey, StringComparison.Ordinal))
                Log.Warning($"The stored vehicle \"{storedKey}\" is not in the catalogue; the default vehicle \"{defaultKey}\" is selected.");
            s_reportedMissingKey = storedKey;
            storedKey = defaultKey;
        }
        ChangeSelection(storedKey);
    }

    /// <summary>Stores the selected vehicle's key when it is owned; otherwise a warning and nothing is stored.</summary>
    public static void SaveSelection()
    {
        if (SelectedVehicle?.Data is not { } data)
        {
            Log.Warning("Selection is not saved. Because no vehicle is selected.");
            return;
        }
        if (!data.IsPurchased)
        {
            Log.Warning("Selection is not saved. Because the selected vehicle is not purchased.");
            return;
        }
        TovikDB.Set(SelectionKey, data.Key);
    }

    private static void ChangeSelection(string key)
    {
        var vehicle = FindVehicle(key);
        if (vehicle is null)
        {
            Log.Error("Unidentified vehicle does not selected!");
            return;
        }
        if (ReferenceEquals(vehicle, SelectedVehicle))
        {
            Log.Info("Vehicle is already selected!", vehicle.Data);
            return;
        }
        SelectedVehicle = vehicle;
        OnSelectionChanged?.Invoke();
    }

    [RunStateReset]
    private static void ResetSelection()
    {
        SelectedVehicle = null;
        OnSelectionChanged = null;
        s_reportedMissingKey = null;
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void RestoreSelection()
    {
        // A build without a vehicle catalogue has nothing to select.
        if (GetInstance() is not null) LoadSelection();
    }
}
