using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.WeaponSystem;

/// <summary>The spent case, thrown out sideways when the bullet is fired.</summary>
public sealed class BulletShell : Behaviour
{
    public Vector3 throwDirection = new(1f, 1f, 0f);
    public float throwForce = 2f;

    private Rigidbody? _body;

    protected override void OnWake() => _body = GetComponent<Rigidbody>();

    public void ThrowCase() => _body?.AddRelativeForce(throwDirection * throwForce, ForceKind.Impulse);
}
