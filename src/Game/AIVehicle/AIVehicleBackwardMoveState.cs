namespace Orvanta.VehicleAISystem;

/// <summary>Backs away from an obstacle ahead, steering the other way, until the front is clear or the rear is close.</summary>
public sealed class AIVehicleBackwardMoveState : AIVehicleState
{
    private const float ClearAhead = 3f;
    private const float CloseBehind = 1f;
    private const float StoppedSpeed = 2f;
    private const float ReverseThrottle = -0.5f;

    public override void OnStateTick()
    {
        var vehicle = Vehicle;
        if (vehicle.FrontSensor.Distance > ClearAhead || vehicle.RearSensor.Distance < CloseBehind)
        {
            vehicle.Throttle = 0f;
            vehicle.Brake = 1f;
            if (MathF.Abs(vehicle.Speed) < StoppedSpeed) vehicle.StateManager.ChangeState<AIVehicleFollowState>();
            return;
        }
        vehicle.Throttle = ReverseThrottle;
        vehicle.Brake = 0f;
        vehicle.Steering = -vehicle.GetSteeringToTarget();
    }
}
