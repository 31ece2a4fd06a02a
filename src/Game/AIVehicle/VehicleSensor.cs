using System.Numerics;
using Orvanta.VisualDebugger;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.VehicleAISystem;

/// <summary>
/// Measures the distance to the nearest obstacle along its forward axis every physics step: an obstacle touching
/// its sphere is at distance 0; otherwise a sphere sweep along the axis finds the first one within range. Colliders
/// in <see cref="IgnoredColliders"/> (as a rule the vehicle's own) never count, nor do triggers.
/// </summary>
public sealed class VehicleSensor : Behaviour
{
    private const float MinimumSweepDistance = 0.5f;

    private float _sensorRange = 100f;
    private float _sensorRadius = 0.5f;
    private SensorData _sensorData = SensorData.Nothing;
    private Collider[] _overlapColliders = [];
    private RaycastHit[] _sensorHits = [];

    /// <summary>How far the sweep looks, in metres; at least 0.3.</summary>
    public float SensorRange
    {
        get => _sensorRange;
        set => _sensorRange = MathF.Max(value, 0.3f);
    }

    /// <summary>The radius of the sweep and of the touch test, in metres; at least 0.1.</summary>
    public float SensorRadius
    {
        get => _sensorRadius;
        set => _sensorRadius = MathF.Max(value, 0.1f);
    }

    /// <summary>The physics layers that count as obstacles.</summary>
    public int ObstacleMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Colliders that never count; set by the scene builder before the sensor wakes.</summary>
    public Collider[] IgnoredColliders { get; set; } = [];

    /// <summary>The result of the last check.</summary>
    public SensorData SensorData => _sensorData;

    public bool HasDetection => _sensorData.isDetected;

    /// <summary>Metres to the obstacle; +infinity when nothing is detected.</summary>
    public float Distance => _sensorData.distance;

    protected override void OnWake()
    {
        // One more than the ignored colliders, so a real obstacle always fits behind them.
        _overlapColliders = new Collider[IgnoredColliders.Length + 1];
        _sensorHits = new RaycastHit[IgnoredColliders.Length + 1];
        _sensorData = SensorData.Nothing;
    }

    protected override void OnPhysicsStep() => Check();

    /// <summary>Looks again now; the physics step calls it.</summary>
    public void Check()
    {
        var position = Transform.Position;
        var forward = Transform.Forward;
        _sensorData = SensorData.Nothing with { sensorPoint = position, direction = forward };

        var touching = PhysicsWorld.OverlapSphereNonAlloc(position, _sensorRadius, _overlapColliders, ObstacleMask, TriggerQuery.Ignore);
        for (var i = 0; i < touching; i++)
        {
            var collider = _overlapColliders[i];
            if (IsIgnored(collider)) continue;
            // The closest point of a mesh collider is not asked for: for ground meshes it means nothing.
            var point = collider is MeshCollider ? Vector3.Zero : collider.ClosestPoint(position);
            _sensorData = _sensorData with
            {
                isDetected = true,
                distance = 0f,
                collider = collider,
                point = point,
                normal = GameMath.NormalizedOrZero(point - position),
            };
            return;
        }

        var hits = PhysicsWorld.SphereCastNonAlloc(position, _sensorRadius, forward, _sensorHits, _sensorRange, ObstacleMask, TriggerQuery.Ignore);
        for (var i = 0; i < hits; i++)
        {
            var hit = _sensorHits[i];
            if (IsIgnored(hit.Collider)) continue;
            _sensorData = _sensorData with
            {
                isDetected = true,
                distance = MathF.Max(hit.Distance - _sensorRadius, MinimumSweepDistance),
                collider = hit.Collider,
                point = hit.Point,
                normal = hit.Normal,
            };
            return;
        }
    }

    private bool IsIgnored(Collider collider) => Array.IndexOf(IgnoredColliders, collider) >= 0;

    /// <summary>Its ray, green over its range when clear, red up to the obstacle, and its sphere.</summary>
    internal void DrawGizmo()
    {
        var drawer = Visualizer.Gizmo;
        var previous = drawer.color;
        drawer.color = HasDetection ? Color.Red : Color.Green;
        var length = HasDetection ? _sensorData.distance : _sensorRange;
        drawer.DrawLine(_sensorData.sensorPoint, _sensorData.sensorPoint + _sensorData.direction * length);
        drawer.DrawSphere(Transform.Position, _sensorRadius);
        drawer.color = previous;
    }
}
