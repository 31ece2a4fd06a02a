using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

public static class IVehicleExtensions
{
    /// <summary>True for a missing or destroyed vehicle, or one whose scene object is gone.</summary>
    public static bool IsNull(this IVehicle? vehicle) => !vehicle.Exists() || !vehicle!.SceneObject.Exists();
}
