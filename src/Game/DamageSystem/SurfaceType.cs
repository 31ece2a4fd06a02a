using Roadhaven.Engine.AssetManagement;

namespace Orvanta.DamageSystem;

/// <summary>A kind of surface (metal, wood, glass), compared by identity.</summary>
public sealed class SurfaceType(string name) : Asset(name);
