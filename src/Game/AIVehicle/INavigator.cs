using System.Numerics;

namespace Orvanta.VehicleAISystem;

/// <summary>Where a computer driver aims next, how far it still has to go and how fast it may drive there.</summary>
public interface INavigator
{
    /// <summary>Whether the driver backs away from obstacles in front while following this navigator.</summary>
    bool AvoidObstacles { get; }

    /// <summary>The highest speed this navigator allows anywhere, in km/h.</summary>
    float MaxSpeedLimit { get; }

    /// <summary>Called by the driver every frame while it follows this navigator.</summary>
    void OnUpdate();

    bool IsEndPointReached();

    /// <summary>The position to aim at now.</summary>
    Vector3 GetNextPoint();

    Vector3 GetDestinationPoint();

    /// <summary>The distance left along the route, in metres.</summary>
    float GetDestinationDistance();

    /// <summary>The speed limit at the current place, in km/h.</summary>
    float GetSpeedLimit();
}
