/*
 * Checks the camera rig: a CameraBrain on the main camera picks a VirtualCamera by priority and
 * takes over its view, by a cut or by a blend over time. The constructor sets up host and brain
 * for each test; the tests then add virtual cameras, step the host and read the brain's transform.
 * Further tests cover blend lookup and curves, and the ThirdPersonFollow body with its damping and
 * obstacle handling. Results change when the host steps, so each change to the scene needs a step
 * before it is checked.
 */
using System.Numerics;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.CameraRig;

public sealed class CameraRigTests : IDisposable
{
    /// <summary>
    /// At 0.02 s a frame, a one-second blend takes 50 frames and moves by 2% in each.
    /// </summary>
    private readonly TestHost _host = new() { FrameSeconds = 0.02f };
    private readonly CameraBrain _brain;

    public CameraRigTests()
    {
        var main = new SceneObject("Main Camera") { Tag = "MainCamera" };
        main.AddComponent<Camera>();
        // With a linear blend of one second, the share of the way covered equals the seconds
        // passed, which keeps the expected values easy to work out.
        _brain = main.AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A virtual camera without a follow target, so it stays where it is put. Priority 10 is the
    /// default, and the tests pass 20 or more for a camera that should take over.
    /// </summary>
    private static VirtualCamera Static(string name, Vector3 position, int priority = 10, float fieldOfView = 60f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<VirtualCamera>(c => { c.Priority = priority; c.FieldOfView = fieldOfView; });
    }

    [Fact]
    public void The_highest_priority_wins_equal_priorities_go_to_the_last_enabled_and_disabling_falls_back()
    {
        var low = Static("Low", new Vector3(0, 0, 0), priority: 5);
        var high = Static("High", new Vector3(10, 0, 0), priority: 20);
        var alsoHigh = Static("AlsoHigh", new Vector3(20, 0, 0), priority: 20);
        _host.Step();
        Assert.Same(alsoHigh, _brain.ActiveVirtualCamera);
        Assert.True(alsoHigh.IsLive);
        Assert.False(high.IsLive);

        // Both ways out are covered, an inactive object here and a disabled component below; each
        // time the best camera still enabled takes over.
        alsoHigh.SceneObject.SetActive(false);
        _host.Step();
        Assert.Same(high, _brain.ActiveVirtualCamera);

        high.Enabled = false;
        _host.Step();
        Assert.Same(low, _brain.ActiveVirtualCamera);
    }

    [Fact]
    public void The_first_camera_cuts_and_a_change_blends_with_the_default_blend_then_settles_on_the_new_view()
    {
        var activated = new List<(string To, string? From)>();
        // Subscribed before the first camera exists, so that its activation, with no camera before
        // it, is recorded as well.
        _brain.CameraActivated += (to, from) => activated.Add((to.Name, from?.Name));
        Static("A", new Vector3(0, 0, 0), fieldOfView: 40f);
        _host.Step();
        Assert.Equal(Vector3.Zero, _brain.Transform.Position);
        Assert.False(_brain.IsBlending);

        Static("B", new Vector3(10, 0, 0), priority: 20, fieldOfView: 80f);
        // Halfway through the blend, x is near 5 and the field of view near 60. One frame moves x
        // by 0.2, so the ranges allow a few frames of difference.
        _host.Step(0.5f);
        Assert.True(_brain.IsBlending);
        Assert.InRange(_brain.Transform.Position.X, 4.5f, 5.5f);
        Assert.InRange(_brain.OutputCamera!.FieldOfView, 58f, 62f);

        // 1.1 s in all is past the end of the blend, so the view must match B exactly.
        _host.Step(0.6f);
        Assert.False(_brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), _brain.Transform.Position);
        Assert.Equal(80f, _brain.OutputCamera!.FieldOfView);
        Assert.Equal(new[] { ("A", (string?)null), ("B", "A") }, activated);
    }

    [Fact]
    public void A_custom_blend_for_the_pair_is_preferred_and_a_cut_jumps_at_once()
    {
        // The entry for this pair must win over the default blend, which after one frame would
        // still be close to A.
        _brain.CustomBlends = new CameraBlendSettings
        {
            CustomBlends = new[] { new CameraBlendEntry("A", "B", CameraBlendDefinition.Cut) },
        };
        Static("A", Vector3.Zero);
        _host.Step();
        Static("B", new Vector3(10, 0, 0), priority: 20);
        _host.Step();
        Assert.False(_brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), _brain.Transform.Position);
    }

    [Theory]
    [InlineData("A", "B", 1f)]
    [InlineData("A", "C", 2f)]
    [InlineData("D", "B", 3f)]
    [InlineData("D", "C", null)]
    public void Custom_blends_match_the_exact_pair_then_from_any_then_to_any(string from, string to, float? expectedDuration)
    {
        // The exact pair is listed last, after two wildcard entries that also match A to B, so
        // taking the first match would give 3 instead of 1. D to C matches no entry and gives
        // null.
        var settings = new CameraBlendSettings
        {
            CustomBlends = new[]
            {
                new CameraBlendEntry(CameraBlendSettings.AnyCamera, "B", new CameraBlendDefinition(CameraBlendStyle.Linear, 3f)),
                new CameraBlendEntry("A", CameraBlendSettings.AnyCamera, new CameraBlendDefinition(CameraBlendStyle.Linear, 2f)),
                new CameraBlendEntry("A", "B", new CameraBlendDefinition(CameraBlendStyle.Linear, 1f)),
            },
        };
        Assert.Equal(expectedDuration, settings.Find(from, to)?.Duration);
    }

    [Fact]
    public void A_change_during_a_blend_starts_from_the_view_on_screen_without_a_jump()
    {
        Static("A", Vector3.Zero);
        _host.Step();
        Static("B", new Vector3(10, 0, 0), priority: 20);
        _host.Step(0.5f);
        var before = _brain.Transform.Position;
        Static("C", new Vector3(0, 10, 0), priority: 30);
        _host.Step();
        // The view is near (5, 0, 0) and C is about 11 away, so one frame of the new blend moves
        // it by roughly 0.2. Starting again from A or B would jump by about 5.
        Assert.True(Vector3.Distance(before, _brain.Transform.Position) < 0.5f);
        _host.Step(1.1f);
        Assert.Equal(new Vector3(0, 10, 0), _brain.Transform.Position);
    }

    /// <summary>
    /// EaseInOut follows 3t² - 2t³, so 0.1 gives 0.03 - 0.002 = 0.028. A cut has full weight at
    /// time 0, and times past the end stay at 1.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 0.25f, 0.25f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.5f, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.1f, 0.028f)]
    [InlineData(CameraBlendStyle.Cut, 0f, 1f)]
    [InlineData(CameraBlendStyle.Linear, 2f, 1f)]
    public void Blend_weights_follow_their_style_and_stay_in_range(CameraBlendStyle style, float t, float expected)
    {
        Assert.Equal(expected, new CameraBlendDefinition(style, 1f).Evaluate(t), 3);
    }

    [Fact]
    public void A_custom_curve_is_clamped_to_the_unit_range()
    {
        var blend = new CameraBlendDefinition(CameraBlendStyle.Custom, 1f, t => t * 3f);
        // The curve triples its input: 0.2 gives 0.6, while 0.9 would give 2.7 and is held to 1.
        Assert.Equal(0.6f, blend.Evaluate(0.2f), 4);
        Assert.Equal(1f, blend.Evaluate(0.9f));
    }

    /// <summary>
    /// Builds a target and a camera that follows it from 6 behind and 2 above. With the target at
    /// the origin facing +Z, the camera comes to rest at (0, 2, -6), the base for the z values in
    /// the tests below.
    /// </summary>
    private (VirtualCamera Camera, ThirdPersonFollow Body, SceneObject Target) ThirdPerson(Vector3 damping)
    {
        var target = new SceneObject("Target");
        var obj = new SceneObject("Chase");
        var body = obj.AddComponent<ThirdPersonFollow>(b =>
        {
            b.CameraDistance = 6f;
            b.ShoulderOffset = new Vector3(0, 2, 0);
            b.Damping = damping;
        });
        var camera = obj.AddComponent<VirtualCamera>(c => c.Follow = target.Transform);
        return (camera, body, target);
    }

    [Fact]
    public void The_third_person_body_sits_behind_the_shoulder_point_and_looks_along_the_target()
    {
        var (camera, _, target) = ThirdPerson(Vector3.Zero);
        // A turn by 90 degrees makes the target face +X. Six behind x = 3 is x = -3, and the
        // shoulder offset adds the height of 2.
        target.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        target.Transform.Position = new Vector3(3, 0, 0);
        _host.Step();
        AssertNear(new Vector3(-3, 2, 0), camera.Transform.Position);
        AssertNear(Vector3.UnitX, camera.Transform.Forward);
        AssertNear(camera.Transform.Position, _brain.Transform.Position);
    }

    [Fact]
    public void Damping_lets_the_camera_lag_behind_a_moving_target_then_catch_up()
    {
        var (camera, _, target) = ThirdPerson(new Vector3(0.3f, 0.3f, 0.3f));
        // This step settles the camera at z = -6 before the target moves, so the lag is measured
        // from a known place.
        _host.Step();
        target.Transform.Position = new Vector3(0, 0, 10);
        _host.Step();
        var lagging = camera.Transform.Position.Z;
        // The rest position is now 10 - 6 = 4. After one frame the camera must have left -6 by at
        // least 0.1 and still be at least 1 short of 4.
        Assert.InRange(lagging, -6f + 0.1f, 4f - 1f);
        _host.Step(3f);
        Assert.Equal(4f, camera.Transform.Position.Z, 2);
    }

    [Fact]
    public void An_obstacle_pulls_the_camera_in_at_once_and_it_eases_back_out_when_the_view_clears()
    {
        var wall = 2f;
        // Replaces the physics query with one that reports a hit at the distance in wall. The
        // lambda captures the variable, so changing it later changes the next answer.
        ThirdPersonFollow.ObstacleTest = (Vector3 origin, Vector3 direction, float max, int mask, out float hit) =>
        {
            hit = wall;
            return wall < max;
        };
        var (camera, body, _) = ThirdPerson(Vector3.Zero);
        _host.Step();
        Assert.True(body.IsObstructed);
        // The camera stops its own radius short of the hit, and does so in one frame.
        Assert.Equal(-(2f - body.CameraRadius), camera.Transform.Position.Z, 3);

        wall = float.PositiveInfinity;
        _host.Step();
        Assert.False(body.IsObstructed);
        // One frame after the view clears, the camera is on its way out but not yet back at -6. It
        // eases even though the follow damping is zero.
        Assert.InRange(camera.Transform.Position.Z, -5.9f, -1.81f);
        _host.Step(3f);
        Assert.Equal(-6f, camera.Transform.Position.Z, 2);
    }

    [Fact]
    public void By_default_a_solid_collider_blocks_the_view_and_a_trigger_does_not()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 2f, -3f);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 10f, 0.2f));
        var mist = new SceneObject("Mist");
        mist.Transform.Position = new Vector3(0f, 2f, -1.5f);
        mist.AddComponent<BoxCollider>(c => { c.Size = new Vector3(10f, 10f, 0.2f); c.IsTrigger = true; });
        var (camera, body, _) = ThirdPerson(Vector3.Zero);
        _host.Step(0.1f);
        Assert.True(body.IsObstructed);
        // The wall is 0.2 thick around z = -3, so its near face is at -2.9 and the camera must
        // stop just in front of it. The trigger at -1.5 is closer to the target; if it blocked the
        // view, the camera would stop before reaching this range.
        Assert.InRange(camera.Transform.Position.Z, -2.9f, -2.6f);
    }

    [Fact]
    public void A_look_at_target_aims_the_camera_after_the_body_placed_it()
    {
        var camera = Static("Watcher", Vector3.Zero);
        var target = new SceneObject("Thing");
        target.Transform.Position = new Vector3(5, 0, 0);
        // An unturned camera looks along +Z, so facing +X can only come from this target.
        camera.LookAt = target.Transform;
        _host.Step();
        AssertNear(Vector3.UnitX, _brain.Transform.Forward);
    }

    /// <summary>
    /// Compares by distance because rotations leave small rounding errors that exact equality would
    /// reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
}
