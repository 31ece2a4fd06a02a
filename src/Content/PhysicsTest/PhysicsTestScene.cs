/*
 * Builds a small physics playground when the registered scene callback runs. Build makes the
 * objects in turn and ties them together through two shared assets: the tag in detectable joins
 * the ball to the trigger area's detector, and crateChannel joins the crate to the scanner and its
 * listener. Box and Paint are helpers that give an object its body and its look. The results show
 * up in the log, as the ball enters or leaves the area and as the scanner finds the crate.
 */
using System.Numerics;
using Orvanta.DetectorSystem;
using Orvanta.InteractionSystem;
using Orvanta.TagSystem;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Content.PhysicsTest;

/// <summary>
/// A development scene for physics: a ground, a stack of boxes, a ball that rolls into a trigger area watched by a
/// tag-filtered detector, and a scanner whose ray targets the crate it faces. It turns the developer overlay on, so
/// its colliders are what it shows.
/// </summary>
public static class PhysicsTestScene
{
    public const string SceneName = "PhysicsTestScene";

    /// <summary>Registers the scene (no build index).</summary>
    public static void Register() => Scenes.Register(SceneName, -1, _ => Build());

    private static void Build()
    {
        DeveloperOverlay.Visible = true;
        var detectable = new TagObjectSO("Physics Test Detectable");
        var crateChannel = new InteractableObjectData("Physics Test Crates");

        Daylight.Sun();

        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>(c =>
        {
            // The box is 1 high and centred at y -0.5, so its top face lies at y = 0, the floor
            // that the other heights here are measured from.
            c.Size = new Vector3(40f, 1f, 40f);
            c.Center = new Vector3(0f, -0.5f, 0f);
        });
        Paint(ground, PrimitiveType.Plane, Color.FromHex("#7A9A6A"), new Vector3(4f, 1f, 4f));

        // Centres climb by 1.02 from 0.5: 0.5, 1.52, 2.54, 3.56 and 4.58. With boxes one unit
        // high, the lowest rests on the ground and neighbours start 0.02 apart instead of
        // overlapping.
        for (var i = 0; i < 5; i++) Box($"Stacked Box {i}", new Vector3(0f, 0.5f + i * 1.02f, 0f));
        var crate = Box("Crate", new Vector3(-3f, 0.5f, 0f));
        // Box has just painted the crate, so child 0 is its look object and carries the renderer.
        // If Box gave the crate another child before calling Paint, this would reach the wrong
        // one.
        crate.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.Material.Color = Color.FromHex("#B5523B");
        crate.AddComponent<InteractableObject>(i =>
        {
            i.InteractableObjectData = crateChannel;
            i.isInteractable = true;
        });

        var area = new SceneObject("Trigger Area");
        area.Transform.Position = new Vector3(6f, 1f, 0f);
        area.AddComponent<BoxCollider>(c =>
        {
            // Around the centre (6, 1, 0) this spans x 4 to 8, y 0 to 2 and z -2 to 2, so the area
            // stands on the ground in the ball's path.
            c.Size = new Vector3(4f, 2f, 4f);
            c.IsTrigger = true;
        });
        var detector = area.AddComponent<TaggedObjectDetector>(d => d.tagFilters.Add(detectable));
        area.AddComponent<TaggedObjectDetectorListener>(l =>
        {
            l.detector = detector;
            l.onEnter = () => Log.Info("Something tagged entered the trigger area.");
            l.onExit = () => Log.Info("Something tagged left the trigger area.");
        });

        var ball = new SceneObject("Rolling Ball");
        // The ball drops from y 3 beside the stack while moving along +x. Its front edge starts at
        // x 3, one unit short of the area's near side at x 4.
        ball.Transform.Position = new Vector3(2.5f, 3f, 0f);
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        ball.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 2f;
            r.Drag = 0.8f;
            r.Velocity = new Vector3(3f, 0f, 0f);
        });
        ball.AddComponent<TaggedObjectCollider>();
        Paint(ball, PrimitiveType.Sphere, Color.FromHex("#3C7DD9"));
        ball.AddComponent<TagComponent>(t => t.tags.Add(detectable));

        var scanner = new SceneObject("Scanner");
        scanner.Transform.Position = new Vector3(-3f, 0.5f, -4f);
        Paint(scanner, PrimitiveType.Capsule, Color.FromHex("#E36FA0"), new Vector3(0.4f, 0.25f, 0.4f));
        scanner.AddComponent<RaycastInteractor>(i =>
        {
            i.interactables = new[] { crateChannel };
            // The crate's centre is 4 units away at the same x and y, so a reach of 6 covers it.
            i.SetDistance(6f);
        });
        scanner.AddComponent<InteractionListener>(l =>
        {
            l.sourceType = InteractableSourceType.DataAsset;
            l.interactableObjectData = crateChannel;
            l.onDetectionEnter = () => Log.Info("The scanner targets the crate.");
        });

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(4f, 7f, -14f);
        // The position must be set first, because the turn is worked out from where the camera
        // stands. The target lies between the stack at x 0 and the area at x 6.
        camera.Transform.LookAt(new Vector3(2f, 1.5f, 0f));
        camera.AddComponent<Camera>();
    }

    private static SceneObject Box(string name, Vector3 position)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>();
        Paint(box, PrimitiveType.Cube, Color.FromHex("#D9D4C7"));
        return box;
    }

    /// <summary>Gives an object a look; the mesh is a child, so its scale never reaches the colliders.</summary>
    private static void Paint(SceneObject target, PrimitiveType shape, Color color, Vector3? scale = null)
    {
        // Parenting the look to the target makes it follow the body as physics moves it.
        var look = new SceneObject(target.Name + " Look", target.Transform);
        look.Transform.LocalScale = scale ?? Vector3.One;
        look.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(shape);
            r.Material.Color = color;
        });
    }
}
