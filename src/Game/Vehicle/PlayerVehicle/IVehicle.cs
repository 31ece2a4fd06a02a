using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.Vehicle;

/// <summary>What dashboards and the online car read of a vehicle.</summary>
public interface IVehicle
{
    Transform Transform { get; }

    SceneObject SceneObject { get; }

    Rigidbody? RigidBody { get; }

    /// <summary>Speed in km/h.</summary>
    float SpeedKMH { get; }

    /// <summary>The current gear: negative for reverse, 0 for neutral.</summary>
    int Gear { get; }

    /// <summary>Engine revolutions per minute.</summary>
    int EngineRevolution { get; }
}
