/*
 * Checks how the map preview camera moves along traffic lanes and when it gives way to the
 * player's camera. The first test builds a small lane graph with a junction and compares the
 * camera's place after a timed drive. The second adds other cameras one by one and watches whether
 * the preview object is destroyed.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Traffic;
using Roadhaven.Game.Glue.World;

namespace Roadhaven.Game.Tests.Glue.World;

public sealed class MapPreviewCameraTests
{
    [Fact]
    public void The_preview_tours_its_lanes_at_eye_height_and_keeps_straight_on_at_a_junction()
    {
        using var host = new TestHost();
        var graph = new TrafficLaneGraph();
        var approach = graph.AddLane([new(0f, 0f, 0f), new(0f, 0f, 20f)], 10f);
        // The turn is offered first, so only the straightness test sends the preview on ahead.
        var turn = graph.AddLane([new(0f, 0f, 20f), new(10f, 0f, 25f), new(30f, 0f, 25f)], 10f);
        var straight = graph.AddLane([new(0f, 0f, 20f), new(0f, 0f, 100f)], 10f);
        graph.Connect(approach, turn);
        graph.Connect(approach, straight);

        var preview = new SceneObject("Preview").AddComponent<MapPreviewCamera>(p =>
        {
            p.StartLane = approach;
            p.Speed = 10f;
        });
        // The preview stands at the lane's start before any frame has run, raised 2.3 to eye
        // height.
        Assert.Equal(new Vector3(0f, 2.3f, 0f), preview.Transform.Position);

        host.Step(3f);
        var position = preview.Transform.Position;
        // Ten metres into the turn, X would be about 8.9 instead of 0.
        Assert.Equal(0f, position.X, 2);
        Assert.Equal(2.3f, position.Y, 2);
        // Three seconds at speed 10 make 30 metres: 20 on the approach and 10 on the straight
        // lane.
        Assert.InRange(position.Z, 29f, 31f);
        Assert.True(preview.Transform.Forward.Z > 0.95f, $"the preview looks along {preview.Transform.Forward}, not down the road");
    }

    [Fact]
    public void The_preview_leaves_once_another_main_camera_is_enabled_and_stays_for_any_other_camera()
    {
        using var host = new TestHost();
        var graph = new TrafficLaneGraph();
        var lane = graph.AddLane([new(0f, 0f, 0f), new(0f, 0f, 200f)], 10f);
        var preview = new SceneObject("Preview") { Tag = "MainCamera" };
        preview.AddComponent<Camera>();
        preview.AddComponent<MapPreviewCamera>(p => p.StartLane = lane);

        // This camera is enabled but lacks the MainCamera tag, so the preview must stay.
        new SceneObject("Photo Camera").AddComponent<Camera>();
        host.Step();
        Assert.False(preview.IsDestroyed);

        var player = new SceneObject("Player Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // The tag alone is not enough: a disabled main camera leaves the preview running until it
        // is switched on.
        player.Enabled = false;
        host.Step();
        Assert.False(preview.IsDestroyed);

        player.Enabled = true;
        host.Step();
        Assert.True(preview.IsDestroyed);
    }
}
