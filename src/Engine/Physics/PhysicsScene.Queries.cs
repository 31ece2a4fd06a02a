using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Physics;

public sealed partial class PhysicsScene
{
    // Sweeps longer than this are cut short; nothing in a map is farther away.
    private const float LongestSweep = 100_000f;

    // Shapes closer than this count as touching: sweeps that start from such a touch meet it at distance 0.
    private const float TouchTolerance = 1e-4f;

    private int _queryMask = PhysicsWorld.AllLayers;
    private bool _queryTriggers = true;
    private PhysicsBody? _queryIgnore;
    private DynamicTree.RayCastFilterPre? _rayFilter;
    private DynamicTree.SweepCastFilterPre? _sweepFilter;
    // Casts pass through colliders they start inside, so a ray from within its own object's shape sees the world.
    private static readonly DynamicTree.RayCastFilterPost s_rayStartsOutside = static r => r.Lambda > 0f;
    private static readonly DynamicTree.SweepCastFilterPost s_sweepStartsOutside = static r => r.Lambda > 0f;
    private readonly List<Collider> _colliderScratch = new();
    private readonly List<RaycastHit> _hitScratch = new();

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/>, on <paramref name="layerMask"/>; colliders the ray starts inside are passed through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        hit = default;
        var unit = GameMath.NormalizedOrZero(direction);
        if (!IsUsable(origin, unit) || !(maxDistance >= 0f)) return false;
        BeginQuery(layerMask, triggers, null);
        _rayFilter ??= proxy => Accepts(OwnerOf(proxy));
        if (!World.DynamicTree.RayCast(origin, unit, maxDistance, _rayFilter, s_rayStartsOutside, out var proxy, out var normal, out var lambda)) return false;
        hit = new RaycastHit(OwnerOf(proxy)!, origin + unit * lambda, GameMath.NormalizedOrZero(normal), lambda);
        return true;
    }

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/>, one hit each, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        var unit = GameMath.NormalizedOrZero(direction);
        if (!IsUsable(origin, unit) || !(maxDistance >= 0f)) return Array.Empty<RaycastHit>();
        BeginQuery(layerMask, triggers, null);
        _proxyScratch.Clear();
        JVector o = origin;
        JVector d = unit;
        World.DynamicTree.Query(_proxyScratch, o, d);
        var hits = new List<RaycastHit>();
        foreach (var proxy in _proxyScratch)
        {
            var collider = OwnerOf(proxy);
            if (!Accepts(collider) || proxy is not RigidBodyShape shape) continue;
            if (!shape.RayCast(o, d, out var normal, out var lambda) || lambda > maxDistance || lambda <= 0f) continue;
            KeepNearest(hits, new RaycastHit(collider!, origin + unit * lambda, GameMath.NormalizedOrZero(normal), lambda));
        }
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits.ToArray();
    }

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets when swept along the direction; colliders it starts in are passed through.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        hit = default;
        var unit = GameMath.NormalizedOrZero(direction);
        if (!IsUsable(origin, unit) || !(radius > 0f) || !float.IsFinite(radius) || !(maxDistance >= 0f)) return false;
        BeginQuery(layerMask, triggers, null);
        _sweepFilter ??= proxy => Accepts(OwnerOf(proxy));
        JVector start = origin;
        JVector along = unit;
        if (!World.DynamicTree.SweepCastSphere(radius, start, along, MathF.Min(maxDistance, LongestSweep), _sweepFilter, s_sweepStartsOutside,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = SweepHit(OwnerOf(proxy)!, pointB, normal, lambda, unit);
        return true;
    }

    /// <summary>Every collider a swept sphere meets, one hit each, nearest first.</summary>
    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        CollectSweep(origin, radius, direction, maxDistance, layerMask, triggers);
        return _hitScratch.ToArray();
    }

    /// <summary>The nearest colliders a swept sphere meets, one hit each, nearest first, as many as <paramref name="results"/> holds; returns how many.</summary>
    public int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectSweep(origin, radius, direction, maxDistance, layerMask, triggers);
        var count = Math.Min(_hitScratch.Count, results.Length);
        _hitScratch.CopyTo(0, results, 0, count);
        return count;
    }

    private void CollectSweep(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, TriggerQuery triggers)
    {
        _hitScratch.Clear();
        var unit = GameMath.NormalizedOrZero(direction);
        if (!IsUsable(origin, unit) || !(radius > 0f) || !float.IsFinite(radius) || !(maxDistance >= 0f)) return;
        BeginQuery(layerMask, triggers, null);
        var length = MathF.Min(maxDistance, LongestSweep);
        var end = origin + unit * length;
        var extent = new Vector3(radius);
        var box = new JBoundingBox(Vector3.Min(origin, end) - extent, Vector3.Max(origin, end) + extent);
        _proxyScratch.Clear();
        World.DynamicTree.Query(_proxyScratch, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        JVector position = origin;
        JVector sweep = unit * length;
        foreach (var proxy in _proxyScratch)
        {
            var collider = OwnerOf(proxy);
            if (!Accepts(collider) || proxy is not RigidBodyShape shape) continue;
            if (!shape.Sweep(sphere, identity, position, sweep, out _, out var pointB, out var normal, out var lambda)) continue;
            if (lambda <= 0f || lambda > 1f) continue;
            KeepNearest(_hitScratch, SweepHit(collider!, pointB, normal, lambda * length, unit));
        }
        _hitScratch.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
    }

    /// <summary>Every collider overlapping the sphere, each once.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        CollectSphere(position, radius, layerMask, triggers);
        return _colliderScratch.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with colliders overlapping the sphere and returns how many; allocates nothing. Extra ones are dropped.</summary>
    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectSphere(position, radius, layerMask, triggers);
        return CopyOut(results);
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        CollectSphere(position, radius, layerMask, triggers);
        return _colliderScratch.Count > 0;
    }

    /// <summary>Every collider overlapping the box of <paramref name="halfExtents"/> turned by <paramref name="rotation"/>, each once.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        CollectBox(center, halfExtents, rotation, layerMask, triggers);
        return _colliderScratch.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with colliders overlapping the box and returns how many; allocates nothing.</summary>
    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion rotation, int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectBox(center, halfExtents, rotation, layerMask, triggers);
        return CopyOut(results);
    }

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="position"/>; the position itself when inside or when the collider is not in this scene.</summary>
    public Vector3 ClosestPoint(Collider collider, Vector3 position)
    {
        if (collider.Body?.Scene != this) return position;
        var point = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        JVector at = position;
        var best = position;
        var bestDistance = float.PositiveInfinity;
        foreach (var shape in collider.Shapes)
        {
            var body = shape.RigidBody;
            if (!NarrowPhase.Distance(point, shape, identity, body.Orientation, at, body.Position, out _, out var onShape, out _, out var distance))
                return position;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onShape;
            }
        }
        return best;
    }

    /// <summary>Sweeps a capsule standing along <paramref name="rotation"/>'s up axis, skipping the body of <paramref name="ignore"/>; used by the character mover.</summary>
    internal bool CapsuleCast(Vector3 center, float radius, float halfLength, Quaternion rotation, Vector3 unitDirection, float distance,
        int layerMask, PhysicsBody? ignore, out RaycastHit hit)
    {
        hit = default;
        BeginQuery(layerMask, TriggerQuery.Ignore, ignore);
        _sweepFilter ??= proxy => Accepts(OwnerOf(proxy));
        JQuaternion orientation = rotation;
        JVector position = center;
        JVector direction = unitDirection;
        if (!World.DynamicTree.SweepCastCapsule(radius, halfLength, orientation, position, direction, distance, _sweepFilter, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = SweepHit(OwnerOf(proxy)!, pointB, normal, lambda, unitDirection);
        return true;
    }

    /// <summary>A ray that skips triggers and the body of <paramref name="ignore"/>; used by the character mover.</summary>
    internal bool RaycastSolid(Vector3 origin, Vector3 unitDirection, float distance, int layerMask, PhysicsBody? ignore, out RaycastHit hit)
    {
        hit = default;
        BeginQuery(layerMask, TriggerQuery.Ignore, ignore);
        _rayFilter ??= proxy => Accepts(OwnerOf(proxy));
        if (!World.DynamicTree.RayCast(origin, unitDirection, distance, _rayFilter, s_rayStartsOutside, out var proxy, out var normal, out var lambda)) return false;
        hit = new RaycastHit(OwnerOf(proxy)!, origin + unitDirection * lambda, GameMath.NormalizedOrZero(normal), lambda);
        return true;
    }

    /// <summary>
    /// The deepest overlap of a capsule with solid colliders, a touch at zero depth included: the direction and depth
    /// that push it out.
    /// </summary>
    internal bool CapsulePenetration(Vector3 center, float radius, float halfLength, Quaternion rotation, int layerMask, PhysicsBody? ignore,
        out Vector3 pushDirection, out float depth)
    {
        pushDirection = Vector3.Zero;
        depth = -1f;
        BeginQuery(layerMask, TriggerQuery.Ignore, ignore);
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        JQuaternion orientation = rotation;
        JVector position = center;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * halfLength;
        var extent = Vector3.Abs(up) + new Vector3(radius);
        _proxyScratch.Clear();
        World.DynamicTree.Query(_proxyScratch, new JBoundingBox(center - extent, center + extent));
        foreach (var proxy in _proxyScratch)
        {
            if (!Accepts(OwnerOf(proxy)) || proxy is not RigidBodyShape shape) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Collision(capsule, shape, orientation, body.Orientation, position, body.Position, out _, out _, out var normal, out var penetration)) continue;
            // A capsule resting exactly on something touches it (a separation of rounding size); sweeps from there
            // meet it at once in every direction, so a touch is pushed out as an overlap is.
            var push = -GameMath.NormalizedOrZero(normal);
            if (penetration < -TouchTolerance || penetration <= depth || push == Vector3.Zero) continue;
            depth = penetration;
            pushDirection = push;
        }
        depth = MathF.Max(depth, 0f);
        return pushDirection != Vector3.Zero;
    }

    private static RaycastHit SweepHit(Collider collider, Vector3 point, Vector3 normalTowardHit, float distance, Vector3 direction)
    {
        // Sweep normals point from the moving shape into the one hit; a start inside gives none, so face back along the sweep.
        var normal = GameMath.NormalizedOrZero(-normalTowardHit);
        if (normal == Vector3.Zero) normal = -direction;
        return new RaycastHit(collider, point, normal, distance);
    }

    private void CollectSphere(Vector3 position, float radius, int layerMask, TriggerQuery triggers)
    {
        if (!(radius > 0f) || !float.IsFinite(radius))
        {
            _colliderScratch.Clear();
            return;
        }
        CollectOverlaps(SupportPrimitives.CreateSphere(radius), JQuaternion.Identity, position, new Vector3(radius), layerMask, triggers);
    }

    private void CollectBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, TriggerQuery triggers)
    {
        var half = Vector3.Abs(halfExtents);
        if (!float.IsFinite(half.X + half.Y + half.Z))
        {
            _colliderScratch.Clear();
            return;
        }
        half = Vector3.Max(half, new Vector3(PhysicsBody.MinimumExtent));
        var box = SupportPrimitives.CreateBox(half);
        // The bounds of a turned box: each world axis gathers the absolute projections of the three half axes.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        CollectOverlaps(box, rotation, center, extent, layerMask, triggers);
    }

    private void CollectOverlaps<TSupport>(in TSupport support, JQuaternion orientation, Vector3 position, Vector3 extent, int layerMask, TriggerQuery triggers)
        where TSupport : struct, ISupportMappable
    {
        BeginQuery(layerMask, triggers, null);
        _colliderScratch.Clear();
        _proxyScratch.Clear();
        // A volume of unbounded or undefined size finds nothing rather than breaking the tree query.
        if (!float.IsFinite(extent.X + extent.Y + extent.Z) || !float.IsFinite(position.X + position.Y + position.Z)) return;
        World.DynamicTree.Query(_proxyScratch, new JBoundingBox(position - extent, position + extent));
        JVector at = position;
        foreach (var proxy in _proxyScratch)
        {
            var collider = OwnerOf(proxy);
            if (!Accepts(collider) || proxy is not RigidBodyShape shape || _colliderScratch.Contains(collider!)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(support, shape, orientation, body.Orientation, at, body.Position)) _colliderScratch.Add(collider!);
        }
    }

    private int CopyOut(Collider[] results)
    {
        var count = Math.Min(results.Length, _colliderScratch.Count);
        for (var i = 0; i < count; i++) results[i] = _colliderScratch[i];
        return count;
    }

    private static void KeepNearest(List<RaycastHit> hits, RaycastHit hit)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != hit.Collider) continue;
            if (hit.Distance < hits[i].Distance) hits[i] = hit;
            return;
        }
        hits.Add(hit);
    }


    /// <summary>A cast needs a finite origin and a direction; anything else finds nothing.</summary>
    private static bool IsUsable(Vector3 origin, Vector3 unitDirection) =>
        unitDirection != Vector3.Zero && float.IsFinite(origin.X + origin.Y + origin.Z) && float.IsFinite(unitDirection.X + unitDirection.Y + unitDirection.Z);

    private void BeginQuery(int layerMask, TriggerQuery triggers, PhysicsBody? ignore)
    {
        _queryMask = layerMask;
        _queryTriggers = triggers switch
        {
            TriggerQuery.Ignore => false,
            TriggerQuery.Include => true,
            _ => PhysicsWorld.QueriesHitTriggers,
        };
        _queryIgnore = ignore;
    }

    private bool Accepts(Collider? collider) =>
        collider is not null
        && (_queryMask & (1 << collider.SceneObject.Layer)) != 0
        && (_queryTriggers || !collider.IsTrigger)
        && (_queryIgnore is null || collider.Body != _queryIgnore);
}
