using System.Numerics;
using Roadhaven.Engine;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>Where the tow service leaves a vehicle: a place by a refuel station.</summary>
public sealed class RefuelAreaPoint : Behaviour
{
    private static readonly List<RefuelAreaPoint> refuelAreas = new();

    /// <summary>The live point nearest to <paramref name="point"/>, or null when the scene has none.</summary>
    public static RefuelAreaPoint? FindNearestRefuelArea(Vector3 point)
    {
        RefuelAreaPoint? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var candidate in refuelAreas)
        {
            if (!candidate.Exists()) continue;
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, point);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    protected override void OnWake() => refuelAreas.Add(this);

    protected override void OnDestroyed() => refuelAreas.Remove(this);

    [RunStateReset]
    private static void Reset() => refuelAreas.Clear();
}
