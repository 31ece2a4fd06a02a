using System.Numerics;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Game.Glue.Showcase;

namespace Roadhaven.Content.Showcase;

/// <summary>
/// A still scene whose screenshot shows whether the world is drawn the right way round: a fixed camera looking along +Z
/// at a red box on the right, a blue one on the left, a green one above, a yellow one on a layer the camera leaves out,
/// and a panel showing what a second camera saw (magenta sky over a cyan wall), read back into a texture.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    /// <summary>The layer the main camera does not draw.</summary>
    public const int HiddenLayer = 5;

    /// <summary>Registers the scene outside the build order, to be opened by name.</summary>
    public static void Register() => Scenes.Register(Name, -1, _ => Build());

    private static void Build()
    {
        Daylight.Ambient(new Color(0.15f, 0.15f, 0.15f), new Color(0.15f, 0.15f, 0.15f));

        // Shining level along +Z, the way the camera looks: faces turned to the camera are lit, faces turned away stay dark.
        Daylight.Sun(0f, 0f, intensity: 0.85f, name: "Light");

        Box("Right", new Vector3(2.5f, 0f, 8f), Vector3.One, Color.Red);
        Box("Left", new Vector3(-2.5f, 0f, 8f), Vector3.One, Color.Blue);
        Box("Up", new Vector3(0f, 2.5f, 8f), Vector3.One, Color.Green);
        Box("Hidden", new Vector3(0f, -2.5f, 8f), Vector3.One, Color.Yellow).SceneObject.Layer = HiddenLayer;
        var panel = Box("Panel", new Vector3(0f, 0f, 8f), new Vector3(2f, 2f, 0.1f), Color.White);

        // Far off to one side, where the main camera does not look: a wall filling the lower half of the photo.
        Box("Photo Wall", new Vector3(100f, -20f, 10f), new Vector3(80f, 40f, 1f), Color.FromHex("#00FFFF"));
        var photo = new SceneObject("Photo Camera");
        photo.Transform.Position = new Vector3(100f, 0f, 0f);
        photo.AddComponent<Camera>(c =>
        {
            c.RendersAutomatically = false;
            c.ClearColor = Color.FromHex("#FF00FF");
            c.TargetTexture = new RenderTexture(64, 64);
        });

        var main = new SceneObject("Main Camera") { Tag = "MainCamera" };
        main.AddComponent<Camera>(c =>
        {
            c.ClearColor = Color.Black;
            c.CullingMask = ~(1 << HiddenLayer);
        });
        main.AddComponent<RenderCheckPhoto>(p =>
        {
            p.PhotoCamera = photo.GetComponent<Camera>();
            p.Panel = panel;
        });
    }

    private static MeshRenderer Box(string name, Vector3 position, Vector3 scale, Color color)
    {
        var box = new SceneObject(name);
        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = scale;
        return box.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube);
            r.Material.Color = color;
            r.Material.SetFloat(Material.SmoothnessProperty, 0f);
        });
    }
}
