using System.Numerics;
using Orvanta.Spline;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Content.SplineDemo;

/// <summary>
/// A development scene for the spline library: a closed Bezier loop, an open straight path, a connector each way
/// between them, and riders on each: one looping, one going back and forth, one wandering through the connectors,
/// a projector probe and a marker placed on the path. Its curves draw in the developer overlay.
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

        Rider<SplineFollowerLoop>("Loop Rider", loop, 6f, 0f);
        Rider<SplineFollowerYoyo>("Path Shuttle", path, 4f, 0f);
        var wanderer = Rider<SplineFollower>("Connector Wanderer", loop, 8f, 0.5f);
        wanderer.SceneObject.AddComponent<SplineConnectorFollower>();

        var probe = new SceneObject("Projector Probe");
        probe.Transform.Position = new Vector3(28f, 0f, 0f);
        probe.AddComponent<SplineProjector>(p => p.Spline = path);

        new SceneObject("Path Marker").AddComponent<SplinePlacement>(p =>
        {
            p.SplineBehaviour = path;
            p.Percent = 0.5f;
        });

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(15f, 45f, -50f);
        camera.Transform.LookAt(new Vector3(15f, 0f, 0f));
        camera.AddComponent<Camera>();
    }

    private static T Rider<T>(string name, SplineBehaviour curve, float speed, float startPercent) where T : SplineFollower, new() =>
        new SceneObject(name).AddComponent<T>(f =>
        {
            f.SetSpline(curve);
            f.FollowSpeed = speed;
            f.StartPercent = startPercent;
        });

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
