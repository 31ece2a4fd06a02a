using System.Numerics;

namespace Roadhaven.Engine.Navigation;

/// <summary>A point found on a navigation mesh: where, how far from the asked point, the triangle's area, and whether anything was found.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, int Area, bool Hit);
