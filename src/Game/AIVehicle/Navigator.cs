using System.Numerics;

namespace Orvanta.VehicleAISystem;

/// <summary>A navigator whose speed limit is the same everywhere unless a subclass says otherwise.</summary>
public abstract class Navigator : INavigator
{
    public abstract bool AvoidObstacles { get; }

    public abstract float MaxSpeedLimit { get; }

    public abstract void OnUpdate();

    public abstract bool IsEndPointReached();

    public abstract Vector3 GetNextPoint();

    public abstract Vector3 GetDestinationPoint();

    public abstract float GetDestinationDistance();

    public virtual float GetSpeedLimit() => MaxSpeedLimit;
}
