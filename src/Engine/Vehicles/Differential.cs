namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// Splits the torque it receives between two outputs, each the name of a wheel group or of another differential of the
/// same powertrain. <see cref="BiasAB"/> is the share of output B. An output with no wheel on the ground passes its
/// share to the other, as a limited-slip differential does, so a wheel in the air never wastes the drive.
/// </summary>
public sealed class Differential
{
    public string Name { get; set; } = "Differential";

    /// <summary>The share of torque that goes to output B, 0..1; 0.5 splits evenly.</summary>
    public float BiasAB { get; set; } = 0.5f;

    /// <summary>The name of the wheel group or differential on output A.</summary>
    public string OutputA { get; set; } = string.Empty;

    /// <summary>The name of the wheel group or differential on output B.</summary>
    public string OutputB { get; set; } = string.Empty;
}
