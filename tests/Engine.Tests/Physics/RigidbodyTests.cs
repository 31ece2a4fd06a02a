/*
 * Checks how rigid bodies move under the simulation: landing and sleeping, stacking, teleporting,
 * forces, drag, interpolation and repeatability. A test builds its objects with the shared
 * fixtures, sets the body up, advances the host and then reads the body or its transform. The host
 * is advanced either by a float, a span of seconds, or by an int, a number of frames, so the type
 * of the literal matters. Some tests read the result without stepping, which pins down that the
 * call acts at once.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using static Roadhaven.Engine.Tests.Physics.PhysicsFixtures;

namespace Roadhaven.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dropped_box_comes_to_rest_on_the_ground_and_reports_the_landing()
    {
        using var host = StepHost();
        Ground();
        var box = Box("Crate", new Vector3(0f, 3f, 0f));
        var recorder = box.AddComponent<ContactRecorder>();

        // A float argument is seconds. Four of them cover the fall, the settling and the quiet
        // time a body needs before it sleeps.
        host.Step(4f);

        var body = box.GetComponent<Rigidbody>()!;
        // The crate is 1 m high and the ground's top is at y 0, so its centre rests near 0.5.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.True(body.IsSleeping, "a body at rest goes to sleep");
        // Exactly one call is expected, so a crate that bounced off and landed again would fail
        // here.
        Assert.Equal(new[] { "hit:Ground" }, recorder.Calls);
        var landing = recorder.Collisions[0];
        Assert.NotEmpty(landing.Contacts);
        Assert.True(landing.Contacts[0].Normal.Y > 0.9f, "the normal points away from the ground");
        Assert.True(landing.Impulse.Y > 0f, "the ground pushed the box up");
    }

    [Fact]
    public void Stacked_boxes_stay_stacked()
    {
        using var host = StepHost();
        Ground();
        // The centres start 1.01 apart, which leaves a gap of 0.01 between the boxes, so they
        // settle instead of starting in overlap.
        var boxes = Enumerable.Range(0, 4).Select(i => Box("Box" + i, new Vector3(0f, 0.5f + i * 1.01f, 0f))).ToArray();

        host.Step(3f);

        for (var i = 0; i < boxes.Length; i++)
        {
            // Box i rests near 0.5 + i; the top one, i = 3, has to end between 3.45 and 3.6.
            Assert.InRange(boxes[i].Transform.Position.Y, 0.45f + i, 0.6f + i);
            Assert.InRange(MathF.Abs(boxes[i].Transform.Position.X), 0f, 0.05f);
        }
    }

    [Fact]
    public void Teleport_moves_body_and_transform_and_zeroes_velocities()
    {
        using var host = StepHost();
        var box = Box("Crate", new Vector3(0f, 10f, 0f));
        var body = box.GetComponent<Rigidbody>()!;
        body.AngularVelocity = new Vector3(0f, 3f, 0f);
        host.Step(0.5f);
        // Makes sure there is a velocity to lose, so that the zero checked after the teleport
        // means something.
        Assert.True(body.Velocity.Y < -1f);

        body.Teleport(new Vector3(5f, 20f, 5f), Quaternion.Identity);

        // There is no step between the teleport and these checks: transform and velocities must be
        // right as soon as the call returns.
        Assert.Equal(new Vector3(5f, 20f, 5f), box.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    /// <summary>
    /// Both rows use the same vector and mass. An impulse of 2 on a mass of 2 gives a speed of 1,
    /// while a velocity change ignores the mass and gives 2.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Impulse, 2f, 1f)]
    [InlineData(ForceKind.VelocityChange, 2f, 2f)]
    public void Impulses_change_velocity_by_mass_or_directly(ForceKind kind, float mass, float expectedSpeed)
    {
        using var host = StepHost();
        var box = Box("Crate", Vector3.Zero);
        var body = box.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Mass = mass;

        body.AddForce(new Vector3(2f, 0f, 0f), kind);

        // Read without a step, so these two kinds of force have to change the velocity inside the
        // call.
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void Relative_force_follows_the_object_turn_and_kinematic_bodies_ignore_gravity()
    {
        using var host = StepHost();
        var turned = Box("Turned", Vector3.Zero);
        turned.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        var body = turned.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        var still = Box("Still", new Vector3(10f, 5f, 0f));
        still.GetComponent<Rigidbody>()!.IsKinematic = true;

        // The quarter turn about Y carries local +Z to world +X, so the whole unit of speed shows
        // up in X and none in Z. The turn was set on the transform with no step since, so the
        // force has to use the object's present rotation.
        body.AddRelativeForce(Vector3.UnitZ, ForceKind.VelocityChange);
        host.Step(1f);

        Assert.Equal(1f, body.Velocity.X, 2);
        Assert.Equal(0f, body.Velocity.Z, 2);
        Assert.Equal(5f, still.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_that_fell_asleep_follows_its_transform_again()
    {
        using var host = StepHost();
        var lift = Box("Lift", Vector3.Zero);
        var body = lift.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        host.Step(3f);
        // Without this check the test could pass on a body that never slept and so never had to be
        // woken by its transform.
        Assert.True(body.IsSleeping);

        lift.Transform.Position = new Vector3(0f, 2f, 0f);
        host.Step(0.2f);

        Assert.Equal(2f, body.Position.Y, 2);
    }

    /// <summary>
    /// The second row is exponential decay over one second: 4 * e^-1 is about 1.47. The comparison
    /// rounds to one decimal, which leaves room for the error of stepping in small intervals.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(1f, 1.47f)]
    public void Drag_slows_a_body_per_second(float drag, float speedAfterOneSecond)
    {
        using var host = StepHost();
        var body = Box("Puck", Vector3.Zero).GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Drag = drag;
        body.Velocity = new Vector3(4f, 0f, 0f);

        // An int argument counts frames; fifty of them make up the second in the test's name.
        host.Step(50);

        Assert.Equal(speedAfterOneSecond, body.Velocity.X, 1);
    }

    [Theory]
    [InlineData(RigidbodyInterpolation.None, false)]
    [InlineData(RigidbodyInterpolation.Interpolate, true)]
    public void An_interpolating_body_moves_its_transform_on_frames_between_steps(RigidbodyInterpolation interpolation, bool movesBetweenSteps)
    {
        // Frames are made shorter than a physics step here, so that some frames pass without one.
        using var host = new TestHost { FrameSeconds = 0.01f };
        var box = Box("Crate", Vector3.Zero);
        var body = box.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Interpolation = interpolation;
        body.Velocity = new Vector3(1f, 0f, 0f);
        host.Step(4);

        var positions = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            positions.Add(box.Transform.Position.X);
        }

        // Four positions give three neighbouring pairs. Interpolation has to change the position
        // in all three; without it at least one pair must be equal, from a frame that ran no step.
        var changes = positions.Zip(positions.Skip(1)).Count(p => p.Second != p.First);
        Assert.Equal(movesBetweenSteps, changes == 3);
        // In both modes the body may stand still between frames but must not jump back.
        Assert.True(positions.Zip(positions.Skip(1)).All(p => p.Second >= p.First));
    }

    [Fact]
    public void Two_runs_of_the_same_scene_end_in_the_same_place()
    {
        // Builds and disposes a complete host per call, so the second run starts from a new scene
        // and not from what the first left behind.
        Vector3 Run()
        {
            using var host = StepHost();
            Ground();
            // Neighbours are shifted by 0.3 in X and 0.2 in Z, so the boxes strike each other off
            // centre and tumble, which makes small differences between runs grow.
            var boxes = Enumerable.Range(0, 6).Select(i => Box("Box" + i, new Vector3(i * 0.3f, 1f + i * 1.2f, i * 0.2f))).ToArray();
            host.Step(3f);
            return boxes[^1].Transform.Position;
        }

        // The comparison is exact: a difference in the last bit of a coordinate fails the test.
        Assert.Equal(Run(), Run());
    }
}
