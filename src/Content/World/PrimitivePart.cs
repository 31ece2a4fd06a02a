using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.World;

/// <summary>A plain coloured primitive under a parent: the piece most hand-built models and map fittings are made of.</summary>
internal static class PrimitivePart
{
    /// <summary>Adds a <paramref name="type"/> named <paramref name="name"/> at <paramref name="position"/>, scaled to <paramref name="scale"/>, in <paramref name="color"/>.</summary>
    public static MeshRenderer Add(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(type);
            r.Material.Color = color;
        });
    }
}
