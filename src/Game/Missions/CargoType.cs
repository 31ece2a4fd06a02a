using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

/// <summary>A load inside a trailer: adds its mass to the trailer's body while enabled.</summary>
public sealed class CargoType : Behaviour
{
    private Rigidbody? _rigidbody;

    /// <summary>Kilograms.</summary>
    public int Mass { get; set; }

    protected override void OnWake() => _rigidbody = GetComponentInParent<Rigidbody>(includeInactive: true);

    protected override void OnEnable()
    {
        if (_rigidbody is not null) _rigidbody.Mass += Mass;
    }

    protected override void OnDisable()
    {
        if (_rigidbody.Exists()) _rigidbody!.Mass -= Mass;
    }
}
