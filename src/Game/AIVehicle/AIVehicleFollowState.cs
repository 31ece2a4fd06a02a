using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.VehicleAISystem;

/// <summary>
/// Drives after the navigator: throttle while the way ahead is clear and the speed under the limit, brakes for
/// obstacles, for the limit (the navigator's, and 3 km/h per metre left to the destination or the obstacle ahead)
/// and for bends sharper than the speed allows; steers straight at the next point.
/// </summary>
public sealed class AIVehicleFollowState : AIVehicleState
{
    private const float BlockedDistance = 1f;
    private const float StuckSpeed = 1f;
    private const float KmhPerMetreAhead = 3f;
    private const float SmoothingRate = 5f;

    public override void OnStateTick()
    {
        var vehicle = Vehicle;
        var navigator = vehicle.Navigator!;
        if (navigator.IsEndPointReached())
        {
            vehicle.StopFollow();
            return;
        }

        var front = vehicle.FrontSensor.Distance;
        var speed = vehicle.Speed;
        if (navigator.AvoidObstacles && front < BlockedDistance && MathF.Abs(speed) < StuckSpeed)
        {
            vehicle.StateManager.ChangeState<AIVehicleBackwardMoveState>();
            return;
        }

        var kmh = vehicle.SpeedKMH;
        float brakeSuggestion;
        if (front < BlockedDistance || front < MathF.Min(2f * speed, 2f)) brakeSuggestion = 1f;
        else
        {
            var needed = MathF.Min(MathF.Abs(vehicle.GetAngleToTarget()), vehicle.MaxSteerangle);
            brakeSuggestion = needed <= MaxSteerAngleAt(MathF.Abs(kmh)) ? 0f : MathF.Min(MathF.Min(MathF.Abs(kmh) / 100f, 1f), 0.8f);
        }
        var throttleSuggestion = front >= BlockedDistance && front > speed ? 1f : 0f;

        var limit = MathF.Min(navigator.GetSpeedLimit(), KmhPerMetreAhead * MathF.Min(navigator.GetDestinationDistance(), front));
        var throttleTarget = kmh > limit ? 0f : throttleSuggestion;
        var brakeTarget = kmh + 1f > limit ? Math.Clamp((kmh - limit) * 0.1f, 0f, 1f) : brakeSuggestion;

        var k = GameMath.Clamp01(Time.DeltaTime * SmoothingRate);
        vehicle.Throttle += (throttleTarget - vehicle.Throttle) * k;
        vehicle.Brake += (brakeTarget - vehicle.Brake) * k;
        vehicle.Steering = vehicle.GetSteeringToTarget();
    }

    /// <summary>The largest steering angle, in degrees, that the driver takes without braking at <paramref name="kmh"/>.</summary>
    public static float MaxSteerAngleAt(float kmh)
    {
        kmh = MathF.Abs(kmh);
        if (kmh < 15f) return 45f;
        if (kmh < 40f) return 45f - 30f * (kmh - 15f) / 25f;
        if (kmh < 65f) return 15f - 10f * (kmh - 40f) / 25f;
        return 5f;
    }
}
