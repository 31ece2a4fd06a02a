using Roadhaven.Engine.AssetManagement;

namespace Orvanta.DamageSystem;

/// <summary>A kind of damageable, compared by identity.</summary>
public sealed class DamageableType(string name) : Asset(name);
