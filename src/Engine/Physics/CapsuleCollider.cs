using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaven.Engine.Physics;

/// <summary>A capsule collider standing along the object's up axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius in metres before the object's scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    /// <summary>Total height, caps included; never less than twice the radius.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Rebuild();
        }
    }

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(s.X, s.Z), PhysicsBody.MinimumExtent);
        var height = MathF.Max(MathF.Abs(_height) * s.Y, 2f * radius);
        shapes.Add(Place(new CapsuleShape(radius, MathF.Max(height - 2f * radius, PhysicsBody.MinimumExtent)), offset, rotation));
    }
}
