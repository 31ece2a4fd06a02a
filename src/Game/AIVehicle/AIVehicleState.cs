using Orvanta.Patterns.State;

namespace Orvanta.VehicleAISystem;

/// <summary>A state of a computer driver; writes the driver's outputs.</summary>
public abstract class AIVehicleState : EntityState
{
    /// <summary>The driver this state drives; set by the scene builder.</summary>
    public AIVehicleController Vehicle { get; set; } = null!;
}
