using System.Numerics;
using Orvanta.Spline;
using Roadhaven.Content.World;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Content.SplineDemo;

/// <summary>
/// A development scene for the spline library: a closed Bezier loop, an open straight path, a connector each way
/// between them, and riders on each: one looping, one going back and forth, one wandering through the connectors,
/// a projector probe and a marker placed on the path, over a lit ground. The curves draw in the developer overlay,
/// which the scene turns on, and beads laid along them show them from afar.
/// </summary>
public static class SplineDemoScene
{
    public const string SceneName = "SplineDemoScene";

    private const float LoopRadius = 20f;

    // A quarter circle's Bezier tangent length, as a fraction of the radius.
    private const float CircleTangent = 0.5523f;

    /// <summary>Registers the scene (no build index) and the spline drawing settings.</summary>
    public static void Register()
    {
        Resources.Register(SplineSettings.ResourceName, () => new SplineSettings());
        Scenes.Register(SceneName, -1, _ => Build());
    }

    private static void Build()
    {
        DeveloperOverlay.Visible = true;
        Daylight.Sun();
        Look(new SceneObject("Ground"), PrimitiveType.Plane, Color.FromHex("#7A9A6A"), new Vector3(12f, 1f, 10f)).Transform.Position = new Vector3(15f, -0.05f, 0f);

        var loop = new SceneObject("Bezier Loop").AddComponent<SplineBehaviour>(b => b.Spline = CircleLoop());
        var path = new SceneObject("Linear Path").AddComponent<SplineBehaviour>(b => b.Spline = OpenPath());

        new SceneObject("Loop To Path").AddComponent<SplineConnector>(c =>
        {
            c.MainSpline = loop;
            c.TargetSpline = path;
            c.TargetSplinePercent = 0f;
        });
        new SceneObject("Path To Loop").AddComponent<SplineConnector>(c =>
        {
            c.MainSpline = path;
            c.TargetSpline = loop;
            c.TargetSplinePercent = 0.25f;
        });

        Beads(loop, Color.FromHex("#E8E4DC"));
        Beads(path, Color.FromHex("#F2C14E"));

        Rider<SplineFollowerLoop>("Loop Rider", loop, 6f, 0f, Color.FromHex("#3C7DD9"));
        Rider<SplineFollowerYoyo>("Path Shuttle", path, 4f, 0f, Color.FromHex("#D9534F"));
        var wanderer = Rider<SplineFollower>("Connector Wanderer", loop, 8f, 0.5f, Color.FromHex("#8C5BC7"));
        wanderer.SceneObject.AddComponent<SplineConnectorFollower>();

        var probe = new SceneObject("Projector Probe");
        probe.Transform.Position = new Vector3(28f, 0f, 0f);
        probe.AddComponent<SplineProjector>(p => p.Spline = path);
        Look(probe, PrimitiveType.Cylinder, Color.FromHex("#E36FA0"), new Vector3(0.8f, 1.5f, 0.8f));

        var marker = new SceneObject("Path Marker");
        marker.AddComponent<SplinePlacement>(p =>
        {
            p.SplineBehaviour = path;
            p.Percent = 0.5f;
        });
        Look(marker, PrimitiveType.Cube, Color.FromHex("#F26A1B"), new Vector3(1.5f, 3f, 1.5f));

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(15f, 45f, -50f);
        camera.Transform.LookAt(new Vector3(15f, 0f, 0f));
        camera.AddComponent<Camera>();
    }

    private static T Rider<T>(string name, SplineBehaviour curve, float speed, float startPercent, Color color) where T : SplineFollower, new()
    {
        var rider = new SceneObject(name);
        Look(rider, PrimitiveType.Cube, color, new Vector3(1.6f, 1.2f, 3f));
        return rider.AddComponent<T>(f =>
        {
            f.SetSpline(curve);
            f.FollowSpeed = speed;
            f.StartPercent = startPercent;
        });
    }

    /// <summary>Flat markers every few metres along a curve, so it shows without the overlay's thin lines.</summary>
    private static void Beads(SplineBehaviour curve, Color color)
    {
        var count = (int)(curve.Length / 2.5f);
        for (var i = 0; i < count; i++)
            Look(new SceneObject(curve.SceneObject.Name + " Bead"), PrimitiveType.Cube, color, new Vector3(0.5f, 0.1f, 0.5f)).Transform.Position =
                curve.Evaluate(i / (float)count).Position;
    }

    /// <summary>A coloured shape as a child, so its scale stays off the object the splines move.</summary>
    private static SceneObject Look(SceneObject target, PrimitiveType shape, Color color, Vector3 scale)
    {
        var look = new SceneObject(target.Name + " Look", target.Transform);
        look.Transform.LocalScale = scale;
        // Standing on the ground rather than half in it.
        if (shape != PrimitiveType.Plane) look.Transform.LocalPosition = new Vector3(0f, scale.Y / 2f, 0f);
        look.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(shape);
            r.Material.Color = color;
        });
        return target;
    }

    private static BezierSpline CircleLoop()
    {
        var spline = new BezierSpline();
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var point = new BezierSplinePoint(new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * LoopRadius);
            point.SetRightTangent(new Vector3(MathF.Cos(angle), 0f, -MathF.Sin(angle)) * (LoopRadius * CircleTangent));
            spline.Points.Add(point);
        }
        spline.SetLoop(true);
        return spline;
    }

    private static LinearSpline OpenPath()
    {
        var spline = new LinearSpline();
        foreach (var position in new[] { new Vector3(30f, 0f, -20f), new Vector3(42f, 0f, -6f), new Vector3(36f, 0f, 10f), new Vector3(46f, 0f, 26f) })
            spline.Points.Add(new SplinePoint(position));
        return spline;
    }
}
