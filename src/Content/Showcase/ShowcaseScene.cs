/*
 * Registers a scene by name and assembles it from primitives when the scene system runs the
 * callback, so nothing exists until the scene starts. Build sets the light and haze first, then
 * places each solid through Shape, and ends with the tagged camera and its orbit component. Shape
 * hands back the renderer it made, which lets Build adjust a material beyond the colour and
 * smoothness that each shape gets.
 */
using System.Numerics;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Game.Glue.Showcase;

namespace Roadhaven.Content.Showcase;

/// <summary>A small lit scene: a lawn with a road, coloured boxes, a sphere and a few shapes under a late-morning sun.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// Used for both the haze and the camera's clear colour, so distant ground fades into the
    /// background without a visible edge.
    /// </summary>
    private static readonly Color s_sky = Color.FromHex("#8EC3EB");

    /// <summary>Registers the scene (started by name), and the rendering check beside it.</summary>
    public static void Register()
    {
        Scenes.Register(Name, -1, _ => Build());
        RenderCheckScene.Register();
    }

    private static void Build()
    {
        Daylight.Ambient(new Color(0.52f, 0.58f, 0.68f), new Color(0.32f, 0.29f, 0.24f));
        Daylight.Haze(s_sky, 25f, 140f);
        Daylight.Sun(48f, -35f, Daylight.WarmSun, 0.95f);

        Shape("Ground", PrimitiveType.Plane, new Vector3(0f, 0f, 0f), new Vector3(100f, 1f, 100f), 0f, Color.FromHex("#6FA35A"), 0.05f);
        // The flat layers are stacked so they don't flicker against each other: the road's top is
        // at 0.01 + 0.02 / 2 = 0.02, and the centre line's at 0.025 + 0.01 = 0.035.
        Shape("Road", PrimitiveType.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(7f, 0.02f, 1000f), 0f, Color.FromHex("#4A4D52"), 0.15f);
        Shape("Centre Line", PrimitiveType.Cube, new Vector3(0f, 0.025f, 0f), new Vector3(0.2f, 0.02f, 1000f), 0f, Color.FromHex("#F2D16B"), 0.2f);

        Shape("Red Box", PrimitiveType.Cube, new Vector3(-6f, 1f, 2f), new Vector3(2f, 2f, 2f), 20f, Color.FromHex("#D9513C"), 0.3f);
        Shape("Blue Box", PrimitiveType.Cube, new Vector3(6.5f, 1.5f, -1f), new Vector3(3f, 3f, 3f), -15f, Color.FromHex("#3C7DD9"), 0.3f);
        Shape("Yellow Box", PrimitiveType.Cube, new Vector3(-5f, 0.6f, -6f), new Vector3(1.2f, 1.2f, 1.2f), 40f, Color.FromHex("#F2B33D"), 0.3f);
        // Rests on the red box: that box's top is at 2, and half of this one's 1.5 height adds
        // 0.75, giving 2.75. Move or resize the two together.
        Shape("Crate Stack", PrimitiveType.Cube, new Vector3(-6f, 2.75f, 2f), new Vector3(1.5f, 1.5f, 1.5f), 55f, Color.FromHex("#F0EDE5"), 0.3f);
        Shape("Purple Box", PrimitiveType.Cube, new Vector3(5f, 0.5f, 6f), new Vector3(1f, 1f, 2.5f), 30f, Color.FromHex("#8C5BC7"), 0.3f);

        var sphere = Shape("Sphere", PrimitiveType.Sphere, new Vector3(0f, 1.5f, 0f), new Vector3(3f, 3f, 3f), 0f, Color.FromHex("#E8E8EC"), 0.8f);
        sphere.Material.SetFloat(Material.MetallicProperty, 0.3f);
        Shape("Pillar", PrimitiveType.Cylinder, new Vector3(3f, 1f, 5f), new Vector3(1f, 1f, 1f), 0f, Color.FromHex("#2FA58C"), 0.4f);
        Shape("Capsule", PrimitiveType.Capsule, new Vector3(-2.5f, 1f, 6f), new Vector3(1f, 1f, 1f), 0f, Color.FromHex("#E36FA0"), 0.6f);

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = s_sky;
            c.FieldOfView = 55f;
            c.FarClip = 400f;
        });
        camera.AddComponent<ShowcaseOrbit>();
    }

    /// <summary>
    /// The position is the shape's centre, so a box standing on the ground needs a Y of half its
    /// height. The yaw is in degrees about the vertical axis.
    /// </summary>
    private static MeshRenderer Shape(string name, PrimitiveType type, Vector3 position, Vector3 scale, float yaw, Color color, float smoothness)
    {
        var shape = new SceneObject(name);
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalScale = scale;
        shape.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        return shape.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(type);
            r.Material.Color = color;
            r.Material.SetFloat(Material.SmoothnessProperty, smoothness);
        });
    }
}
