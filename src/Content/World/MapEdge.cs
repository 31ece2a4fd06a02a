using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Content.World;

/// <summary>
/// Walls of last resort round a square map: unseen, tall, just inside the ground's edge, so no car drives or is thrown
/// off the world; the fall recovery still catches anything that gets past.
/// </summary>
internal static class MapEdge
{
    private const float Thickness = 2f;
    private const float Bottom = -60f;
    private const float Top = 240f;

    /// <summary>Four walls under <paramref name="parent"/> along the edges of a ground <paramref name="size"/> metres square, centred on the origin.</summary>
    public static void Build(Transform parent, float size)
    {
        var half = size * 0.5f - Thickness * 0.5f;
        var centreY = (Bottom + Top) * 0.5f;
        var height = Top - Bottom;
        foreach (var (centre, extent) in new[]
        {
            (new Vector3(0f, centreY, half), new Vector3(size, height, Thickness)), (new Vector3(0f, centreY, -half), new Vector3(size, height, Thickness)),
            (new Vector3(half, centreY, 0f), new Vector3(Thickness, height, size)), (new Vector3(-half, centreY, 0f), new Vector3(Thickness, height, size)),
        })
        {
            var wall = new SceneObject("Edge Wall", parent);
            wall.Transform.Position = centre;
            wall.AddComponent<BoxCollider>(c => c.Size = extent);
        }
    }
}
