/*
 * Walks a capsule-shaped character through small scenes and checks where it ends up: on the
 * ground, along a wall, over steps, up slopes and into a trigger. Each test builds its scene,
 * creates a mover with Walker, runs one frame, then lets Walk drive it for a stretch of simulated
 * time. A frame lasts 0.02 seconds, so speed times duration gives the distance an unhindered walk
 * would cover, and the expected ranges follow from that and the shapes' sizes.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using static Roadhaven.Engine.Tests.Physics.PhysicsFixtures;

namespace Roadhaven.Engine.Tests.Physics;

public class CharacterMoverTests
{
    private static CharacterMover Walker(Vector3 feet)
    {
        var walker = new SceneObject("Walker");
        walker.Transform.Position = feet;
        return walker.AddComponent<CharacterMover>(m =>
        {
            m.Radius = 0.4f;
            m.Height = 1.8f;
            // Half the height is 0.9, so a centre at 0.92 puts the capsule's bottom 0.02 above the
            // feet.
            m.Center = new Vector3(0f, 0.92f, 0f);
        });
    }

    /// <summary>
    /// Adds a steady 2 metres a second downwards, which keeps the mover pressed to the ground and
    /// must be counted in any upward speed. The move comes before the step, so each frame simulates
    /// the position just reached.
    /// </summary>
    private static void Walk(TestHost host, CharacterMover mover, Vector3 perSecond, float seconds)
    {
        for (var t = 0f; t < seconds; t += host.FrameSeconds)
        {
            mover.Move((perSecond + new Vector3(0f, -2f, 0f)) * host.FrameSeconds);
            host.Step();
        }
    }

    [Fact]
    public void It_stands_on_the_ground_and_is_grounded()
    {
        using var host = StepHost();
        Ground();
        var mover = Walker(new Vector3(0f, 0.5f, 0f));
        host.Step();

        Walk(host, mover, Vector3.Zero, 1f);

        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Transform.Position.Y, -0.01f, 0.06f);
    }

    [Fact]
    public void It_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        using var host = StepHost();
        Ground();
        var wall = Box("Wall", new Vector3(0f, 1f, 3f), dynamic: false);
        // The wall is 1 thick around z = 3, so its near face is at 2.5. With a radius of 0.4 the
        // mover's centre can get to about 2.1, the upper end of the range below.
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(20f, 2f, 1f);
        var mover = Walker(new Vector3(0f, 0.02f, 0f));
        host.Step();

        Walk(host, mover, new Vector3(1f, 0f, 2f), 3f);

        var position = mover.Transform.Position;
        Assert.InRange(position.Z, 2.0f, 2.1f);
        // Unhindered, x would reach about 3 in three seconds; more than 2 shows that the wall took
        // the forward part of the motion and left most of the sideways part.
        Assert.True(position.X > 2f, $"it kept moving along the wall, at {position}");
        Assert.True((mover.LastFlags & MoveFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.05f)]
    public void It_walks_and_jumps_when_spawned_touching_or_just_in_the_ground(float gap)
    {
        using var host = StepHost();
        Ground();
        // The player's shape: the capsule's bottom at its feet, which stand exactly on (or just in) the ground.
        var mover = Walker(new Vector3(0f, gap, 0f));
        mover.Radius = 0.3f;
        mover.Center = new Vector3(0f, 0.9f, 0f);
        host.Step();

        // Two metres a second for one second: 1.8 leaves a little room for loss, but a mover stuck
        // in the ground would stay near 0.
        Walk(host, mover, new Vector3(0f, 0f, 2f), 1f);
        var walked = mover.Transform.Position;
        Assert.True(walked.Z > 1.8f, $"it should have walked two metres, but stands at {walked}");
        Assert.InRange(walked.Y, -0.03f, 0.06f);
        Assert.True(mover.IsGrounded);

        // The 6 upwards less the built-in 2 downwards gives 4 metres a second, so 0.2 seconds lift
        // it by about 0.8.
        Walk(host, mover, new Vector3(0f, 6f, 0f), 0.2f);
        Assert.True(mover.Transform.Position.Y > 0.7f, $"it should have jumped, but stands at {mover.Transform.Position}");
        Assert.False(mover.IsGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void It_climbs_a_step_no_higher_than_its_step_offset(float stepHeight, bool climbs)
    {
        using var host = StepHost();
        Ground();
        // Raised by half its height, so the box rests on the ground. It reaches from z = 2 to z =
        // 4.
        var step = Box("Step", new Vector3(0f, stepHeight / 2f, 3f), dynamic: false);
        step.GetComponent<BoxCollider>()!.Size = new Vector3(6f, stepHeight, 2f);
        var mover = Walker(new Vector3(0f, 0.02f, 0f));
        mover.StepOffset = 0.3f;
        host.Step();

        Walk(host, mover, new Vector3(0f, 0f, 2f), 2f);

        var position = mover.Transform.Position;
        if (climbs)
        {
            Assert.InRange(position.Y, stepHeight - 0.02f, stepHeight + 0.08f);
            Assert.True(position.Z > 2.5f);
        }
        else
        {
            Assert.InRange(position.Y, -0.02f, 0.08f);
            // Blocked by the face at z = 2, the centre stops one radius short, at about 1.6.
            Assert.InRange(position.Z, 1.4f, 1.65f);
        }
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_slopes_within_its_slope_limit_only(float slopeDegrees, bool climbs)
    {
        using var host = StepHost();
        Ground();
        var a = slopeDegrees * MathF.PI / 180f;
        var ramp = new SceneObject("Ramp");
        // The ramp is 10 long, so moving its centre 5 along the slope from z = 1 puts the low end
        // at ground level there. At 20 degrees the centre lies near y = 1.71, z = 5.70.
        ramp.Transform.Position = new Vector3(0f, 5f * MathF.Sin(a), 1f + 5f * MathF.Cos(a));
        // The two vectors are the uphill direction and the surface normal; they are perpendicular
        // for any angle.
        ramp.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, MathF.Sin(a), MathF.Cos(a)), new Vector3(0f, MathF.Cos(a), -MathF.Sin(a)));
        ramp.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 0.2f, 10f));
        var mover = Walker(new Vector3(0f, 0.02f, 0f));
        mover.SlopeLimit = 45f;
        host.Step();

        Walk(host, mover, new Vector3(0f, 0f, 2f), 3f);

        var height = mover.Transform.Position.Y;
        if (climbs) Assert.True(height > 1f, $"it should have climbed, but stands at {mover.Transform.Position}");
        else Assert.True(height < 0.5f, $"it should have been stopped, but stands at {mover.Transform.Position}");
    }

    [Fact]
    public void It_trips_triggers()
    {
        using var host = StepHost();
        Ground();
        var area = Trigger("Area", new Vector3(0f, 1f, 3f), new Vector3(2f));
        var calls = area.AddComponent<ContactRecorder>();
        var mover = Walker(new Vector3(0f, 0.02f, 0f));
        host.Step();

        // The trigger spans z = 2 to 4 and the walk ends near 3, inside it. One enter and no exit
        // is therefore the full list, and staying inside must not report a second enter.
        Walk(host, mover, new Vector3(0f, 0f, 3f), 1f);

        Assert.Equal(new[] { "enter:Walker" }, calls.Calls);
    }
}
