/*
 * Checks a view volume given by range, horizontal angle and vertical angle, first as plain
 * geometry and then as a filter over physics colliders. The geometry tests need no host; the
 * overlap test creates one because it places real objects.
 */
using System.Numerics;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public class FieldOfViewTests
{
    /// <summary>
    /// Range 10, 90 degrees wide and 60 degrees high, so the half angles are 45 and 30 degrees.
    /// </summary>
    private static readonly FieldOfView s_view = new(10f, 90f, 60f);

    /// <summary>
    /// At depth 5 the side limit is 5 · tan 45° = 5 and the height limit is 5 · tan 30° ≈ 2.89,
    /// which puts 4.9 and 2.8 inside and 5.1 and 3 outside. The viewer's own position has no
    /// direction but counts as in view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, 11f, false)]
    [InlineData(4.9f, 0f, 5f, true)]
    [InlineData(5.1f, 0f, 5f, false)]
    [InlineData(0f, 2.8f, 5f, true)]
    [InlineData(0f, 3f, 5f, false)]
    [InlineData(0f, 0f, -1f, false)]
    [InlineData(0f, 0f, 0f, true)]
    public void A_position_is_in_view_within_range_and_half_angles(float x, float y, float z, bool inView)
    {
        Assert.Equal(inView, s_view.IsPositionInView(Vector3.Zero, Quaternion.Identity, new Vector3(x, y, z)));
    }

    [Fact]
    public void A_turned_view_looks_where_it_is_turned()
    {
        // A yaw of 90 degrees turns the forward axis from +Z to +X.
        var right = Rotations.FromEuler(0f, 90f, 0f);

        Assert.True(s_view.IsPositionInView(Vector3.One, right, Vector3.One + new Vector3(5f, 0f, 0f)));
        Assert.False(s_view.IsPositionInView(Vector3.One, right, Vector3.One + new Vector3(0f, 0f, 5f)));
        Assert.True(s_view.IsPositionInView(Vector3.One, Vector3.UnitX, Vector3.UnitY, Vector3.One + new Vector3(5f, 0f, 0f)));
    }

    [Fact]
    public void Width_and_height_are_twice_the_tangent_spread_at_the_range()
    {
        Assert.Equal(20f, s_view.GetWidth(), 3);
        Assert.Equal(2f * 10f * MathF.Tan(MathF.PI / 6f), s_view.GetHeight(), 3);
    }

    [Fact]
    public void OverlapFOV_keeps_only_colliders_whose_objects_are_in_view_packed_at_the_front()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        SceneObject Put(string name, Vector3 at)
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = at;
            obj.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            return obj;
        }
        // Behind and Wide lie within the range of 10 and fail on angle alone: Wide is about 8.5
        // away but 69 degrees to the side. Far fails on range.
        Put("Behind", new Vector3(0f, 0f, -3f));
        Put("Ahead", new Vector3(0f, 0f, 5f));
        Put("Wide", new Vector3(8f, 0f, 3f));
        Put("Far", new Vector3(0f, 0f, 30f));
        host.Step();
        var results = new Collider[8];

        var count = PhysicsExtensions.OverlapFOV(Vector3.Zero, Quaternion.Identity, Vector3.Zero, s_view, results);

        Assert.Equal(1, count);
        Assert.Equal("Ahead", results[0].Name);
        // Rejected colliders must not linger in the buffer behind the count.
        Assert.All(results.Skip(count), Assert.Null);
    }
}
