using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>The live refuel areas, and the nearest of them to a point.</summary>
public static class RefuelAreaManager
{
    private static readonly List<RefuelArea> s_refuelAreas = new();

    public static IReadOnlyList<RefuelArea> RefuelAreas => s_refuelAreas;

    public static void AddRefuelArea(RefuelArea area)
    {
        if (!s_refuelAreas.Contains(area)) s_refuelAreas.Add(area);
    }

    public static void RemoveRefuelArea(RefuelArea area) => s_refuelAreas.Remove(area);

    /// <summary>The live area nearest to <paramref name="point"/>, or null when there is none.</summary>
    public static RefuelArea? FindNearestRefuelArea(Vector3 point) => Nearest(point, static _ => true);

    /// <summary>The nearest live area that serves no vehicle, or null.</summary>
    public static RefuelArea? FindNearestEmptyRefuelArea(Vector3 point) => Nearest(point, static a => a.Vehicle is null);

    private static RefuelArea? Nearest(Vector3 point, Func<RefuelArea, bool> candidate)
    {
        RefuelArea? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var area in s_refuelAreas)
        {
            if (!area.Exists() || !candidate(area)) continue;
            var distance = Vector3.DistanceSquared(area.Transform.Position, point);
            if (distance >= best) continue;
            best = distance;
            nearest = area;
        }
        return nearest;
    }

    [RunStateReset]
    private static void Reset() => s_refuelAreas.Clear();
}
