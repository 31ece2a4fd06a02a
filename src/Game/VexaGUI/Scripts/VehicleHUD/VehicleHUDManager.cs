using Orvanta.Vehicle;
using Roadhaven.Engine.Hosting;

namespace Orvanta.VexaGUI.Vehicle;

/// <summary>The vehicle the global dashboard follows; it stays until replaced, also after that vehicle is destroyed.</summary>
public static class VehicleHUDManager
{
    /// <summary>The followed vehicle, or null.</summary>
    public static IVehicle? ActiveVehicle { get; private set; }

    /// <summary>Raised after <see cref="SetVehicle"/>.</summary>
    public static event Action? OnVehicleChanged;

    public static void SetVehicle(IVehicle? vehicle)
    {
        ActiveVehicle = vehicle;
        OnVehicleChanged?.Invoke();
    }

    [RunStateReset]
    private static void Reset()
    {
        ActiveVehicle = null;
        OnVehicleChanged = null;
    }
}
