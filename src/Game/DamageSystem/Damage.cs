using System.Numerics;

namespace Orvanta.DamageSystem;

/// <summary>One hit: where, the surface normal there, and how much.</summary>
public readonly record struct Damage(Vector3 Point, Vector3 Normal, float Value);
