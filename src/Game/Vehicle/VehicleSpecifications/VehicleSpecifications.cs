using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

/// <summary>Specification values set in the editor, for vehicles without a physics controller.</summary>
public sealed class VehicleSpecifications : Behaviour, IVehicleSpecifications
{
    public float HorsePower { get; set; }

    public float Weight { get; set; }

    public float TopSpeed { get; set; }

    public float Acceleration { get; set; }
}
