using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>Where the tow service leaves a vehicle: a place by a refuel station.</summary>
public sealed class RefuelAreaPoint : Behaviour
{
    private static readonly List<RefuelAreaPoint> s_refuelAreas = new();

    /// <summary>The live point nearest to <paramref name="point"/>, or null when the scene has none.</summary>
    public static RefuelAreaPoint? FindNearestRefuelArea(Vector3 point)
    {
        RefuelAreaPoint? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var candidate in s_refuelAreas)
        {
            if (!candidate.Exists()) continue;
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, point);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    protected override void OnWake() => s_refuelAreas.Add(this);

    protected override void OnDestroyed() => s_refuelAreas.Remove(this);

    [RunStateReset]
    private static void Reset() => s_refuelAreas.Clear();
}
