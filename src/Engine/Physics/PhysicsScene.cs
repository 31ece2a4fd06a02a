using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Physics;

/// <summary>
/// One physics world (a Jitter2 world): every collider and rigid body of the scenes that share it. Stepped on the main
/// thread, single-threaded, so the same inputs give the same motion; trigger and collision calls are queued during the
/// step and delivered after every scene has stepped. The default scene serves every scene loaded without its own.
/// </summary>
public sealed partial class PhysicsScene : IDisposable
{
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider> _colliders = new();

    internal PhysicsScene(string name)
    {
        Name = name;
        World = new World
        {
            Gravity = PhysicsWorld.Gravity,
            BroadPhaseFilter = new LayerFilter(this),
        };
    }

    /// <summary>A name for logs: the owning scene's, or "Default".</summary>
    public string Name { get; }

    /// <summary>Colliders currently in this scene, in the order they joined.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    public bool IsDisposed { get; private set; }

    internal World World { get; }

    internal IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>Creates the body of an enabled rigid body.</summary>
    internal PhysicsBody CreateBody(Rigidbody owner)
    {
        var body = NewBody(owner.Transform, owner);
        owner.Body = body;
        owner.OnBodyCreated(body);
        return body;
    }

    /// <summary>Removes a rigid body's body; its colliders must have left it first.</summary>
    internal void RemoveBody(Rigidbody owner)
    {
        if (owner.Body is not { } body) return;
        owner.OnBodyRemoved(body);
        owner.Body = null;
        DropBody(body);
    }

    /// <summary>Puts a collider on <paramref name="rigidbody"/>'s body, or on a new static body of its own.</summary>
    internal void Attach(Collider collider, Rigidbody? rigidbody)
    {
        var body = rigidbody?.Body ?? NewBody(collider.Transform, null);
        if (rigidbody is null && collider.MovesByItself) body.Body.MotionType = MotionType.Kinematic;
        var follows = body.Follows;
        var scale = collider.Transform.LossyScale;
        var offset = Vector3.Zero;
        var rotation = Quaternion.Identity;
        if (follows != collider.Transform)
        {
            var inverse = Quaternion.Inverse(follows.Rotation);
            offset = Vector3.Transform(collider.Transform.Position - follows.Position, inverse);
            rotation = Quaternion.Normalize(inverse * collider.Transform.Rotation);
        }
        offset += Vector3.Transform(collider.Center * scale, rotation);

        collider.Shapes.Clear();
        collider.CreateShapes(collider.Shapes, offset, rotation, scale);
        if (collider.Shapes.Count > 0) body.Body.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in collider.Shapes) _shapeOwners[shape.ShapeId] = collider;
        body.Colliders.Add(collider);
        collider.Body = body;
        _colliders.Add(collider);
        rigidbody?.ApplyMotionType(body);
    }

    /// <summary>Takes a collider out; it leaves its triggers and contacts without calls.</summary>
    internal void Detach(Collider collider)
    {
        if (collider.Body is not { } body || body.Scene != this) return;
        ForgetPairs(collider);
        foreach (var shape in collider.Shapes) _shapeOwners.Remove(shape.ShapeId);
        if (collider.Shapes.Count > 0 && body.Body.IsValid) body.Body.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        collider.Shapes.Clear();
        body.Colliders.Remove(collider);
        _colliders.Remove(collider);
        collider.Body = null;
        if (body.Owner is null) DropBody(body);
        else body.Owner.ApplyMotionType(body);
    }

    internal Collider? OwnerOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape shape && _shapeOwners.TryGetValue(shape.ShapeId, out var collider) ? collider : null;

    internal void BeforeStep(float deltaTime)
    {
        World.Gravity = PhysicsWorld.Gravity;
        foreach (var body in _bodies) body.BeforeStep(deltaTime);
    }

    internal void Step(float deltaTime) => World.Step(deltaTime, multiThread: false);

    internal void AfterStep()
    {
        foreach (var body in _bodies) body.AfterStep();
        FindTriggerPairs();
    }

    internal void Interpolate(float alpha)
    {
        foreach (var body in _bodies) body.Interpolate(alpha);
    }

    private PhysicsBody NewBody(Transform follows, Rigidbody? owner)
    {
        var body = new PhysicsBody(this, follows, owner);
        if (owner is null) body.Body.MotionType = MotionType.Static;
        body.Body.BeginCollide += arbiter => OnBeginCollide(body, arbiter);
        body.Body.EndCollide += arbiter => OnEndCollide(body, arbiter);
        _bodies.Add(body);
        return body;
    }

    private void DropBody(PhysicsBody body)
    {
        _bodies.Remove(body);
        if (!IsDisposed) World.Remove(body.Body);
    }

    /// <summary>Ends the world; colliders still in it stay detached from any physics.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var collider in _colliders.ToArray())
        {
            collider.Body = null;
            collider.Shapes.Clear();
        }
        foreach (var body in _bodies)
            if (body.Owner is { } owner)
                owner.Body = null;
        _colliders.Clear();
        _bodies.Clear();
        _shapeOwners.Clear();
        ClearPairs();
        World.Dispose();
    }

    public override string ToString() => $"Physics scene {Name}";

    /// <summary>Keeps triggers out of contact solving and applies the layer collision matrix.</summary>
    private sealed class LayerFilter(PhysicsScene scene) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = scene.OwnerOf(proxyA);
            var b = scene.OwnerOf(proxyB);
            if (a is null || b is null) return true;
            if (a.IsTrigger || b.IsTrigger) return false;
            return PhysicsWorld.LayersCollide(a.SceneObject.Layer, b.SceneObject.Layer);
        }
    }
}
