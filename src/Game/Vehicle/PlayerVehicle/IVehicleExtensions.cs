using Roadhaven.Engine;

namespace Orvanta.Vehicle;

public static class IVehicleExtensions
{
    /// <summary>True when the vehicle is missing, destroyed, or has lost its scene object.</summary>
    public static bool IsNull(this IVehicle? vehicle) => !vehicle.Exists() || !vehicle!.SceneObject.Exists();
}
