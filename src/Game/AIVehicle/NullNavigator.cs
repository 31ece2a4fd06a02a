using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.VehicleAISystem;

/// <summary>The navigator of a driver with nowhere to go: already there, so a driver following it stops.</summary>
public sealed class NullNavigator : Navigator
{
    private readonly Transform _source;

    public NullNavigator(Transform source)
    {
        _source = source;
    }

    public override bool AvoidObstacles => false;

    public override float MaxSpeedLimit => 0f;

    public override void OnUpdate() { }

    public override bool IsEndPointReached() => true;

    public override Vector3 GetNextPoint() => _source.Position;

    public override Vector3 GetDestinationPoint() => _source.Position;

    public override float GetDestinationDistance() => 0f;
}
