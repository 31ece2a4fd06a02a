using System.Numerics;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>A road's footprint: the path of its middle and how far it reaches to either side.</summary>
public readonly record struct RoadStrip(Vector3[] Centre, float HalfWidth)
{
    /// <summary>Whether a point lies on the road, seen from above.</summary>
    public bool Contains(Vector3 point)
    {
        var at = new Vector2(point.X, point.Z);
        for (var i = 1; i < Centre.Length; i++)
        {
            var a = new Vector2(Centre[i - 1].X, Centre[i - 1].Z);
            var along = new Vector2(Centre[i].X, Centre[i].Z) - a;
            var lengthSquared = along.LengthSquared();
            var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(at - a, along) / lengthSquared, 0f, 1f) : 0f;
            if (Vector2.DistanceSquared(at, a + along * t) <= HalfWidth * HalfWidth) return true;
        }
        return false;
    }
}
