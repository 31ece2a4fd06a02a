using Orvanta.Patterns.State;

namespace Orvanta.VehicleAISystem;

/// <summary>The state machine of one computer driver.</summary>
public sealed class AIVehicleStateManager : EntityStateManager<AIVehicleState>
{
}
