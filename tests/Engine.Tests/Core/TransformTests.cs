/*
 * Tests rotation conversions and the transform hierarchy against the engine's axes: forward is +Z,
 * right is +X, up is +Y, and angles are in degrees. Results are compared within a small tolerance,
 * since they come from floating-point arithmetic. The host gives the scene objects an active scene
 * to live in.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // a right turn faces +X
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // pitching down faces -Y
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_in_the_games_frame(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new SceneObject("A");
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), obj.Transform.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 5f)]
    [InlineData(80f, 270f, 120f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        var back = Rotations.ToEuler(q);
        // The rotations are compared first and then the angles themselves; the second check also
        // fixes the range, as 350 must come back as 350 and not -10.
        Assert.True(Rotations.Angle(q, Rotations.FromEuler(back)) < 0.01f);
        Near(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void Z_is_applied_first_then_x_then_y()
    {
        var combined = Rotations.FromEuler(30f, 40f, 50f);
        // In a quaternion product the right-hand factor acts first, so z stands last.
        var stepwise = Rotations.FromEuler(0f, 40f, 0f) * Rotations.FromEuler(30f, 0f, 0f) * Rotations.FromEuler(0f, 0f, 50f);
        Assert.True(Rotations.Angle(combined, stepwise) < 0.01f);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_world_pose_when_reparented()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);

        // The parent's turn of 90 degrees about Y carries local +Z onto world +X, so 2 units ahead
        // of x = 10 lands at x = 12.
        Near(new Vector3(12f, 0f, 0f), child.Transform.Position);
        Near(new Vector3(0f, 0f, 2f), parent.Transform.InverseTransformPoint(child.Transform.Position));

        child.Transform.SetParent(null);
        Near(new Vector3(12f, 0f, 0f), child.Transform.Position);
        Assert.Contains(child, Scenes.ActiveScene.GetRootObjects());
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_with_up_kept_up()
    {
        var obj = new SceneObject("A");
        obj.Transform.LookAt(new Vector3(5f, 0f, 5f));
        Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), obj.Transform.Forward);
        Assert.True(obj.Transform.Up.Y > 0.99f);
        // Up cross forward, Y × Z, gives X, which pins the handedness of the axes.
        Near(Vector3.Cross(obj.Transform.Up, obj.Transform.Forward), obj.Transform.Right);
    }

    [Fact]
    public void Parenting_under_an_inactive_object_deactivates_the_child()
    {
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        Assert.False(child.ActiveInHierarchy);
        // The child is already under this parent, so the call would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }
}
