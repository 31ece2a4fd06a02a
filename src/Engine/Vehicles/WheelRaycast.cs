using System.Numerics;
using Jitter2.Collision;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// The wheels' ray query: the nearest solid collider on the wheel layers that is not the vehicle itself, nor a body
/// coupled to it, nor one the ray starts inside, without allocating. Main thread only; one query at a time.
/// </summary>
internal sealed class WheelRaycast
{
    // A ray that starts inside a collider meets it at distance 0 with no normal: such a hit is no ground.
    private static readonly DynamicTree.RayCastFilterPost s_startsOutside = static r => r.Lambda > 0f;

    private readonly DynamicTree.RayCastFilterPre _filter;
    private PhysicsScene? _scene;
    private PhysicsBody? _self;
    private PhysicsBody? _coupled;
    private int _layerMask;

    public WheelRaycast() => _filter = Accepts;

    public bool Cast(PhysicsBody self, PhysicsBody? coupled, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        _scene = self.Scene;
        _self = self;
        _coupled = coupled;
        _layerMask = layerMask;
        if (!_scene.World.DynamicTree.RayCast(origin, direction, maxDistance, _filter, s_startsOutside, out var proxy, out var normal, out var lambda)) return false;
        if (_scene.OwnerOf(proxy) is not { } collider) return false;
        hit = new RaycastHit(collider, origin + direction * lambda, GameMath.NormalizedOrZero(normal), lambda);
        return true;
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        var collider = _scene!.OwnerOf(proxy);
        return collider is not null
            && !collider.IsTrigger
            && (_layerMask & (1 << collider.SceneObject.Layer)) != 0
            && collider.Body != _self
            && (_coupled is null || collider.Body != _coupled);
    }
}
