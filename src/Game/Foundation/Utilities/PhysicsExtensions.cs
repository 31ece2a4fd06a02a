using System.Numerics;
using Roadhaven.Engine.Physics;

namespace Orvanta.Utilities;

public static class PhysicsExtensions
{
    /// <summary>
    /// Fills the caller's <paramref name="colliders"/> with the colliders inside a view, nearest the front of the array,
    /// and returns how many; allocates nothing. The candidates come from a box around <paramref name="position"/> turned by
    /// <paramref name="rotation"/>; those whose object's position is out of view are dropped.
    /// </summary>
    public static int OverlapFOV(Vector3 pivotPosition, Quaternion rotation, Vector3 position, FieldOfView fov, Collider[] colliders,
        int layerMask = PhysicsWorld.AllLayers, TriggerQuery triggerInteraction = TriggerQuery.UseDefault)
    {
        var halfExtents = new Vector3(fov.GetWidth(), fov.GetHeight(), fov.ViewRange);
        var found = PhysicsWorld.OverlapBoxNonAlloc(position, halfExtents, colliders, rotation, layerMask, triggerInteraction);
        if (found <= 0) return found;
        var kept = 0;
        for (var i = 0; i < found; i++)
        {
            var collider = colliders[i];
            colliders[i] = null!;
            if (fov.IsPositionInView(pivotPosition, rotation, collider.Transform.Position)) colliders[kept++] = collider;
        }
        return kept;
    }
}
