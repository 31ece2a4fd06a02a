using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>The vehicle under customisation, for the whole run.</summary>
public static class VehicleCustomizationManager
{
    public static CustomizableVehicle? CurrentVehicle { get; set; }

    /// <summary>Raised after <see cref="CurrentVehicle"/> changed.</summary>
    public static event Action? OnVehicleChange;

    public static void ChangeVehicle(CustomizableVehicle? vehicle)
    {
        CurrentVehicle = vehicle;
        OnVehicleChange?.Invoke();
    }

    [RunStateReset]
    private static void Reset()
    {
        CurrentVehicle = null;
        OnVehicleChange = null;
    }
}
