using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaven.Engine.Physics;

/// <summary>A box collider, <see cref="Size"/> long on each local axis.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var size = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(PhysicsBody.MinimumExtent));
        shapes.Add(Place(new BoxShape(size), offset, rotation));
    }
}
