using System.Numerics;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.Checkpoints;

/// <summary>The boxes gates and checkpoints are built of: solid ones that cars hit, drawn ones, and trigger areas.</summary>
internal static class CheckpointParts
{
    public static void Solid(Transform parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var solid = new SceneObject(name, parent);
        solid.Transform.LocalPosition = position;
        solid.AddComponent<BoxCollider>(c => c.Size = size);
        Drawn(solid.Transform, "Body", Vector3.Zero, size, color);
    }

    public static SceneObject Drawn(Transform parent, string name, Vector3 position, Vector3 size, Color color) =>
        PrimitivePart.Add(parent, name, PrimitiveType.Cube, position, size, color).SceneObject;

    /// <summary>A trigger box standing on the ground at <paramref name="position"/>.</summary>
    public static SceneObject Area(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var area = new SceneObject(name, parent);
        area.Transform.LocalPosition = position;
        area.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
            c.IsTrigger = true;
        });
        return area;
    }
}
