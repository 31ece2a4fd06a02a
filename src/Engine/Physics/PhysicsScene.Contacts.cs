/*
 * Works out which colliders began or stopped touching and tells the behaviours on their objects.
 * Trigger overlaps are polled: FindTriggerPairs compares the pairs of this step with those of the
 * last. Solid contacts come from the engine through OnBeginCollide and OnEndCollide, which count
 * the arbiters of each pair in _touching. Both ways only queue into _pending; DeliverEvents later
 * empties the queue and runs behaviour code, checking again that both colliders are still there.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Physics;

public sealed partial class PhysicsScene
{
    /// <summary>
    /// The end of a solid contact has no kind of its own: it only lowers the count in _touching.
    /// </summary>
    private enum ContactEventKind
    {
        TriggerEnter,
        TriggerExit,
        CollisionBegin,
    }

    /// <summary>
    /// Trigger events hold A and B in id order and no arbiter; CollisionBegin holds them in the
    /// arbiter's shape order, which DeliverCollision relies on.
    /// </summary>
    private readonly record struct ContactEvent(ContactEventKind Kind, Collider A, Collider B, Arbiter? Arbiter);

    // Sets for membership, lists for a delivery order that is the same on every run.
    private HashSet<ColliderPair> _triggerPairs = new();
    /// <summary>
    /// Swapped with the current set after each diff, so the two buffers are reused instead of
    /// allocated every step.
    /// </summary>
    private HashSet<ColliderPair> _nextTriggerPairs = new();
    private List<ColliderPair> _triggerOrder = new();
    private List<ColliderPair> _nextTriggerOrder = new();
    /// <summary>
    /// Live arbiters per pair; a pair is a key only while its count is at least 1.
    /// </summary>
    private readonly Dictionary<ColliderPair, int> _touching = new();
    private readonly List<ContactEvent> _pending = new();
    /// <summary>
    /// Shared with the scene's queries; each user clears it before filling it.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _proxyScratch = new();

    /// <summary>Diffs this step's trigger overlaps against the last step's and queues enter and exit calls.</summary>
    private void FindTriggerPairs()
    {
        _nextTriggerPairs.Clear();
        _nextTriggerOrder.Clear();
        foreach (var trigger in _colliders)
        {
            // A collider that stops being a trigger is no longer searched from, so its old pairs
            // leave through the exit diff unless the other side is a trigger too.
            if (!trigger.IsTrigger) continue;
            foreach (var shape in trigger.Shapes)
            {
                _proxyScratch.Clear();
                var box = shape.WorldBoundingBox;
                World.DynamicTree.Query(_proxyScratch, box);
                foreach (var proxy in _proxyScratch)
                {
                    if (proxy is not RigidBodyShape otherShape || !_shapeOwners.TryGetValue(otherShape.ShapeId, out var other)) continue;
                    // Colliders on the same body move together and never trigger one another.
                    if (other == trigger || other.Body == trigger.Body) continue;
                    // Two static colliders never meet: something has to move for a trigger to fire.
                    if (other.Body!.Body.MotionType == MotionType.Static && trigger.Body!.Body.MotionType == MotionType.Static) continue;
                    if (!PhysicsWorld.LayersCollide(trigger.SceneObject.Layer, other.SceneObject.Layer)) continue;
                    var pair = ColliderPair.Of(trigger, other);
                    // Two triggers find each other twice, and a collider may have many shapes; the
                    // pair counts once. It is added only after the exact test, so one shape that
                    // misses does not rule out the next.
                    if (_nextTriggerPairs.Contains(pair)) continue;
                    if (!Overlaps(shape, otherShape)) continue;
                    _nextTriggerPairs.Add(pair);
                    _nextTriggerOrder.Add(pair);
                }
            }
        }

        // Enters before exits: an object whose second collider arrives as its first one leaves never seems to go.
        foreach (var pair in _nextTriggerOrder)
            if (!_triggerPairs.Contains(pair))
                _pending.Add(new ContactEvent(ContactEventKind.TriggerEnter, pair.A, pair.B, null));
        // Pairs removed by ForgetPairs are missing from this list, so they get no exit call.
        foreach (var pair in _triggerOrder)
            if (!_nextTriggerPairs.Contains(pair))
                _pending.Add(new ContactEvent(ContactEventKind.TriggerExit, pair.A, pair.B, null));
        (_triggerPairs, _nextTriggerPairs) = (_nextTriggerPairs, _triggerPairs);
        (_triggerOrder, _nextTriggerOrder) = (_nextTriggerOrder, _triggerOrder);
    }

    /// <summary>
    /// Exact shape test behind the bounding box query, which also returns shapes that are merely
    /// near.
    /// </summary>
    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private void OnBeginCollide(PhysicsBody body, Arbiter arbiter)
    {
        // Both bodies raise the event; count each contact once.
        if (arbiter.Body1 != body.Body || !TryGetPair(arbiter, out var a, out var b)) return;
        var pair = ColliderPair.Of(a, b);
        // Each touching pair of shapes has its own arbiter. A box over two triangles of one mesh
        // takes the count from 0 to 1, which queues the event, then from 1 to 2, which does not.
        _touching.TryGetValue(pair, out var count);
        _touching[pair] = count + 1;
        if (count == 0) _pending.Add(new ContactEvent(ContactEventKind.CollisionBegin, a, b, arbiter));
    }

    private void OnEndCollide(PhysicsBody body, Arbiter arbiter)
    {
        if (arbiter.Body1 != body.Body || !TryGetPair(arbiter, out var a, out var b)) return;
        var pair = ColliderPair.Of(a, b);
        // The pair may already have been dropped by ForgetPairs, leaving nothing to count down.
        if (!_touching.TryGetValue(pair, out var count)) return;
        if (count <= 1) _touching.Remove(pair);
        else _touching[pair] = count - 1;
    }

    /// <summary>
    /// Finds the colliders behind the arbiter's two shape ids. The out values may be null when this
    /// returns false, which it also does for two shapes of one collider.
    /// </summary>
    private bool TryGetPair(Arbiter arbiter, out Collider a, out Collider b)
    {
        ref var data = ref arbiter.Handle.Data;
        var foundA = _shapeOwners.TryGetValue(data.Key.Key1, out a!);
        var foundB = _shapeOwners.TryGetValue(data.Key.Key2, out b!);
        return foundA && foundB && a != b;
    }

    private void ForgetPairs(Collider collider)
    {
        _triggerPairs.RemoveWhere(p => p.Contains(collider));
        _triggerOrder.RemoveAll(p => p.Contains(collider));
        // The keys are copied first so that the dictionary is not changed while it is being
        // enumerated.
        foreach (var pair in _touching.Keys.Where(p => p.Contains(collider)).ToArray()) _touching.Remove(pair);
    }

    /// <summary>
    /// Also throws away queued events that were not yet delivered.
    /// </summary>
    private void ClearPairs()
    {
        _triggerPairs.Clear();
        _nextTriggerPairs.Clear();
        _triggerOrder.Clear();
        _nextTriggerOrder.Clear();
        _touching.Clear();
        _pending.Clear();
    }

    /// <summary>Delivers the calls queued by the last step, skipping any collider that has left since.</summary>
    internal void DeliverEvents()
    {
        if (_pending.Count == 0) return;
        // Behaviour code may change the queue during a call, so the loop runs over a copy; events
        // added meanwhile wait for the next delivery.
        var events = _pending.ToArray();
        _pending.Clear();
        foreach (var e in events)
        {
            if (!IsPresent(e.A) || !IsPresent(e.B)) continue;
            switch (e.Kind)
            {
                case ContactEventKind.TriggerEnter:
                    SendTrigger(e.A, e.B, enter: true);
                    // The first call may have disabled or removed either collider, so both are
                    // checked again before the other side hears of it.
                    if (IsPresent(e.A) && IsPresent(e.B)) SendTrigger(e.B, e.A, enter: true);
                    break;
                case ContactEventKind.TriggerExit:
                    SendTrigger(e.A, e.B, enter: false);
                    if (IsPresent(e.A) && IsPresent(e.B)) SendTrigger(e.B, e.A, enter: false);
                    break;
                case ContactEventKind.CollisionBegin:
                    DeliverCollision(e.A, e.B, e.Arbiter!);
                    break;
            }
        }
    }

    private bool IsPresent(Collider collider) => collider.Body?.Scene == this && collider.IsActiveAndEnabled;

    /// <summary>
    /// Tells the receiver's own object, then its rigid body's object if that is a different one, so
    /// a parent hears about its child colliders and no object is told twice.
    /// </summary>
    private static void SendTrigger(Collider receiver, Collider other, bool enter)
    {
        Send(receiver.SceneObject, b => b.Hooks.Triggers, b =>
        {
            if (enter) b.OnTriggerEnter(other);
            else b.OnTriggerExit(other);
        });
        if (receiver.AttachedRigidbody is { } rigidbody && rigidbody.SceneObject != receiver.SceneObject)
            Send(rigidbody.SceneObject, b => b.Hooks.Triggers, b =>
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            });
    }

    private static void DeliverCollision(Collider a, Collider b, Arbiter arbiter)
    {
        // Collider a owns Key1, which belongs to the arbiter's first body.
        var contacts = new List<(Vector3 Point, Vector3 Normal)>(4);
        var impulse = Vector3.Zero;
        // Contact data is read only while both bodies are valid; otherwise the list stays empty
        // and the impulse zero.
        if (arbiter.Body1.IsValid && arbiter.Body2.IsValid)
        {
            ref var data = ref arbiter.Handle.Data;
            ReadContact(ref data.Contact0, ContactData.MaskContact0, data.UsageMask, arbiter.Body1, contacts, ref impulse);
            ReadContact(ref data.Contact1, ContactData.MaskContact1, data.UsageMask, arbiter.Body1, contacts, ref impulse);
            ReadContact(ref data.Contact2, ContactData.MaskContact2, data.UsageMask, arbiter.Body1, contacts, ref impulse);
            ReadContact(ref data.Contact3, ContactData.MaskContact3, data.UsageMask, arbiter.Body1, contacts, ref impulse);
        }
        var relative = (Vector3)(arbiter.Body2.Velocity - arbiter.Body1.Velocity);

        // Normals point from the first body toward the second: toward b as seen from a.
        var forB = new Collision(b, a, contacts.Select(c => new ContactPoint(c.Point, c.Normal)).ToArray(), impulse, relative);
        // Everything but the points flips sign for a. If a falls at (0, -3, 0) onto a resting b,
        // relative is (0, 3, 0) and a is given (0, -3, 0).
        var forA = new Collision(a, b, contacts.Select(c => new ContactPoint(c.Point, -c.Normal)).ToArray(), -impulse, -relative);
        SendCollision(a, forA);
        if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) SendCollision(b, forB);
    }

    private static void ReadContact(ref ContactData.Contact contact, uint mask, uint usage, RigidBody body1, List<(Vector3, Vector3)> contacts, ref Vector3 impulse)
    {
        // The usage mask tells which of the four slots hold a contact; the others are skipped.
        if ((usage & mask) == 0) return;
        Vector3 normal = contact.Normal;
        contacts.Add(((Vector3)(body1.Position + contact.RelativePosition1), normal));
        // The normal points toward the second body, so the sum is the push that body received.
        impulse += normal * contact.Impulse;
    }

    private static void SendCollision(Collider receiver, Collision collision)
    {
        Send(receiver.SceneObject, b => b.Hooks.Collisions, b => b.OnCollisionBegin(collision));
        if (receiver.AttachedRigidbody is { } rigidbody && rigidbody.SceneObject != receiver.SceneObject)
            Send(rigidbody.SceneObject, b => b.Hooks.Collisions, b => b.OnCollisionBegin(collision));
    }

    /// <summary>Calls every woken behaviour of the object whose type takes the call, enabled or not, so it can track what is inside.</summary>
    private static void Send(SceneObject target, Func<Behaviour, bool> takes, Action<Behaviour> call)
    {
        var components = target.ComponentList;
        // Indexing with a fresh Count lets a called behaviour add components, which could break a
        // foreach.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsDestroyed: false, Woken: true } behaviour && takes(behaviour))
                Runtime.Call(behaviour, call);
    }

    /// <summary>An unordered pair of colliders.</summary>
    private readonly record struct ColliderPair(Collider A, Collider B)
    {
        /// <summary>
        /// The lower id goes first, so ids 7 and 3 give (3, 7) in either order and compare equal as
        /// keys. Build pairs through here, not with the constructor.
        /// </summary>
        public static ColliderPair Of(Collider x, Collider y) => x.InstanceId < y.InstanceId ? new(x, y) : new(y, x);

        public bool Contains(Collider collider) => A == collider || B == collider;
    }
}
