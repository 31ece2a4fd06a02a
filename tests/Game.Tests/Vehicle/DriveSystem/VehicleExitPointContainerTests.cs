/*
 * Checks how VehicleExitPointContainer picks a place to get out. It goes through its exit points
 * in order and returns the first that no collider in its obstacle mask blocks, or false and null
 * if there is none. Walls are placed at chosen points and the host is stepped before asking, so
 * that physics knows of them.
 */
using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Vehicle.DriveSystem;

public sealed class VehicleExitPointContainerTests
{
    private static VehicleExitPointContainer Container(params Vector3[] points)
    {
        var car = new SceneObject("Car");
        // Points become children of the car but are placed in world space, so their coordinates
        // compare directly with those of the walls.
        var exits = points.Select((p, i) =>
        {
            var point = new SceneObject("Exit " + i, car.Transform);
            point.Transform.Position = p;
            return point.Transform;
        }).ToArray();
        return car.AddComponent<VehicleExitPointContainer>(c => c.exitPoints = exits);
    }

    [Fact]
    public void The_first_free_exit_point_is_taken_in_order()
    {
        using var drive = new DriveFixture();
        var container = Container(new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f));
        DriveFixture.Wall(new Vector3(-2f, 0.5f, 0f));
        drive.Host.Step();

        Assert.True(container.TryGetAvailableExitPoint(out var exit));
        // Index 0 is blocked and both 1 and 2 are free, so getting 1 shows that order decides.
        Assert.Same(container.GetExitPoint(1), exit);
    }

    [Fact]
    public void With_every_exit_point_blocked_there_is_none()
    {
        using var drive = new DriveFixture();
        var container = Container(new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f));
        DriveFixture.Wall(new Vector3(-2f, 0.5f, 0f));
        DriveFixture.Wall(new Vector3(2f, 0.5f, 0f));
        drive.Host.Step();

        Assert.False(container.TryGetAvailableExitPoint(out var exit));
        Assert.Null(exit);
        // A container with no points at all gives the same answer as a blocked one.
        Assert.False(Container().TryGetAvailableExitPoint(out _));
    }

    [Fact]
    public void Obstacles_outside_the_mask_do_not_block()
    {
        using var drive = new DriveFixture();
        var container = Container(new Vector3(-2f, 0f, 0f));
        // Only layer 3 counts as an obstacle now, and Wall assigns no layer to its object, so the
        // wall at the exit point is passed over.
        container.exitPointObstacleMask = 1 << 3;
        DriveFixture.Wall(new Vector3(-2f, 0.5f, 0f));
        drive.Host.Step();

        Assert.True(container.TryGetAvailableExitPoint(out _));
    }
}
