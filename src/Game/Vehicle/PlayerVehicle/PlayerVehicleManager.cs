using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>The registry of the player vehicles that exist in the loaded scenes, in registration order.</summary>
public static class PlayerVehicleManager
{
    public delegate void VehicleCallback(PlayerVehicle vehicle);

    private static List<PlayerVehicle> s_vehicles = new();

    /// <summary>Called after a vehicle registered; subscribers combine themselves in and remove themselves again.</summary>
    public static VehicleCallback? OnVehicleRegistered;

    /// <summary>Called after a vehicle unregistered, also when it was not registered.</summary>
    public static VehicleCallback? OnVehicleUnregistered;

    /// <summary>Appends <paramref name="vehicle"/> (no duplicate test), then calls <see cref="OnVehicleRegistered"/>.</summary>
    public static void RegisterVehicle(PlayerVehicle vehicle)
    {
        s_vehicles.Add(vehicle);
        OnVehicleRegistered?.Invoke(vehicle);
    }

    /// <summary>Removes the first occurrence of <paramref name="vehicle"/>, then calls <see cref="OnVehicleUnregistered"/>.</summary>
    public static void UnregisterVehicle(PlayerVehicle vehicle)
    {
        s_vehicles.Remove(vehicle);
        OnVehicleUnregistered?.Invoke(vehicle);
    }

    public static bool HasAnyPlayerVehicle() => s_vehicles.Count > 0;

    /// <summary>A new copy of the registered vehicles, in registration order.</summary>
    public static PlayerVehicle[] GetAllPlayerVehicles() => s_vehicles.ToArray();

    [RunStateReset]
    private static void Initialize()
    {
        s_vehicles = new List<PlayerVehicle>();
        OnVehicleRegistered = null;
        OnVehicleUnregistered = null;
    }
}
