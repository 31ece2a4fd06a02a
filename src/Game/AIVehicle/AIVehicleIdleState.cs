namespace Orvanta.VehicleAISystem;

/// <summary>Stands still: no throttle, full brake, steering left as it was.</summary>
public sealed class AIVehicleIdleState : AIVehicleState
{
    public override void OnStateEnter()
    {
        Vehicle.Throttle = 0f;
        Vehicle.Brake = 1f;
    }
}
