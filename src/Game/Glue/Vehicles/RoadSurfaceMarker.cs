using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// Marks where a map's roads are, for maps whose roads are drawn on the ground and have no collider of their own, so
/// footsteps there sound like road.
/// </summary>
public sealed class RoadSurfaceMarker : Behaviour
{
    private static readonly List<RoadSurfaceMarker> s_enabled = new();

    public RoadStrip[] strips = [];

    [RunStateReset]
    private static void Reset() => s_enabled.Clear();

    /// <summary>Whether any enabled marker has a road under the point.</summary>
    public static bool IsRoadAt(Vector3 point)
    {
        foreach (var marker in s_enabled)
            foreach (var strip in marker.strips)
                if (strip.Contains(point)) return true;
        return false;
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
