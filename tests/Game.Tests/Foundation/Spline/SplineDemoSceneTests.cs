/*
 * Runs the spline demo scene in a test host for sixty one-second steps and checks how its riders
 * move. Scene objects are looked up by name, so the names here must match those the scene gives
 * them. The loop rider's distance is judged after every step, while the shuttle's turn and the
 * wanderer's curves are only collected in the loop and judged after it.
 */
using System.Numerics;
using Orvanta.Spline;
using Roadhaven.Content;
using Roadhaven.Content.SplineDemo;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Foundation.Splines;

public sealed class SplineDemoSceneTests
{
    [Fact]
    public void Riders_of_the_demo_scene_keep_to_their_curves_and_the_wanderer_uses_the_connectors()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.FirstScene = SplineDemoScene.SceneName;
            o.LoadFirstScene = true;
        });
        host.Step();
        var loop = SceneObject.Find("Bezier Loop")!.GetComponent<SplineBehaviour>()!;
        var path = SceneObject.Find("Linear Path")!.GetComponent<SplineBehaviour>()!;
        var loopRider = SceneObject.Find("Loop Rider")!.GetComponent<SplineFollowerLoop>()!;
        var shuttle = SceneObject.Find("Path Shuttle")!.GetComponent<SplineFollowerYoyo>()!;
        var wanderer = SceneObject.Find("Connector Wanderer")!.GetComponent<SplineConnectorFollower>()!;
        Assert.True(loop.IsLoop);
        Assert.False(path.IsLoop);
        // A circle of radius 20 measures about 125.66 round, so the range leaves the curve a small
        // deviation.
        Assert.InRange(loop.Length, 125f, 126.5f);

        var curvesVisited = new HashSet<SplineBehaviour>();
        var shuttleTurned = false;
        for (var second = 0; second < 60; second++)
        {
            host.Step(1f);
            Assert.True(loopRider.IsFollow && shuttle.IsFollow);
            // Height is left out: only the distance from the origin in the XZ plane must stay
            // within 0.3 of the radius.
            Assert.Equal(LoopRadius, new Vector2(loopRider.Transform.Position.X, loopRider.Transform.Position.Z).Length(), 0.3f);
            shuttleTurned |= shuttle.IsReverseFollow;
            curvesVisited.Add(wanderer.SplineFollower!.SplineBehaviour!);
        }

        Assert.True(shuttleTurned);
        Assert.Contains(path, curvesVisited);
        Assert.Equal(4, curvesVisited.Count);
        Assert.Equal(path.Evaluate(0.5f).Position, SceneObject.Find("Path Marker")!.Transform.Position);
    }

    private const float LoopRadius = 20f;
}
