/*
 * Checks the camera helpers that turn world and screen points into marker positions, with expected
 * pixels worked out by hand. The geometry rests on a centre segment: the line left in the middle
 * of the screen after going in half the short side from both ends of the long side. Border points
 * lie at a fixed distance around that segment. Screen size is shared state, so the constructor
 * sets 1920 × 1080 after the host exists, and tests that need another shape set it again before
 * calling the camera.
 */
using System.Numerics;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class CameraExtensionsTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Camera _camera;

    public CameraExtensionsTests()
    {
        Screen.SetHeadlessSize(1920, 1080);
        _camera = new SceneObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// On 1920 × 1080 half the short side is 540, so the segment runs from x 540 to 1920 - 540 =
    /// 1380 at y 540. Portrait swaps the axes, and a square screen shrinks the segment to one
    /// point.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 540, 540, 1380, 540)]
    [InlineData(1080, 1920, 540, 540, 540, 1380)]
    [InlineData(1000, 1000, 500, 500, 500, 500)]
    public void CentreSegmentRunsHalfTheShortSizeInFromTheCorners(int width, int height, float minX, float minY, float maxX, float maxY)
    {
        Screen.SetHeadlessSize(width, height);

        Assert.Equal(new Vector2(minX, minY), _camera.GetScreenCenterMin());
        Assert.Equal(new Vector2(maxX, maxY), _camera.GetScreenCenterMax());
        Assert.Equal(Math.Min(width, height), _camera.GetScreenShortSize());
        Assert.Equal(Math.Max(width, height), _camera.GetScreenLongSize());
    }

    /// <summary>
    /// A dead zone of 50 leaves x from 50 to 1870 and y from 50 to 1030 on screen, both limits
    /// included. A negative depth counts as out even at the centre, while depth 0 does not.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 1, 50, false)]
    [InlineData(50, 540, 1, 50, false)]
    [InlineData(49.9f, 540, 1, 50, true)]
    [InlineData(1870, 540, 1, 50, false)]
    [InlineData(1870.1f, 540, 1, 50, true)]
    [InlineData(960, 49, 1, 50, true)]
    [InlineData(960, 1031, 1, 50, true)]
    [InlineData(960, 540, -0.1f, 50, true)]
    [InlineData(0, 0, 0, 0, false)]
    public void OutOfScreenMeansBehindOrInsideTheDeadZone(float x, float y, float depth, float deadZone, bool expected)
    {
        Assert.Equal(expected, _camera.IsScreenPointOutOfScreen(new Vector3(x, y, depth), deadZone));
    }

    /// <summary>
    /// The place is mirrored as 540 + 1380 - x, so 1200 becomes 720. An x of 0 is first clamped to
    /// the segment start 540 and so becomes 1380.
    /// </summary>
    [Theory]
    [InlineData(540, 1380)]
    [InlineData(1380, 540)]
    [InlineData(960, 960)]
    [InlineData(0, 1380)]
    [InlineData(1200, 720)]
    public void InvertReversesThePlaceAlongALandscapeSegment(float screenX, float expectedX)
    {
        // Y and Z of the result come from the first point; from the second point just the X
        // matters here, so its 100 and -1 must not show up.
        var inverted = _camera.InvertScreenCenterPoint(new Vector3(700, 540, 3), new Vector3(screenX, 100, -1));
        Assert.Equal(new Vector3(expectedX, 540, 3), inverted);
    }

    [Fact]
    public void InvertWorksAlongYOnPortraitAndKeepsTheCentreOnSquare()
    {
        Screen.SetHeadlessSize(1080, 1920);
        Assert.Equal(new Vector3(540, 1380, 0), _camera.InvertScreenCenterPoint(new Vector3(540, 600, 0), new Vector3(10, 540, -1)));

        Screen.SetHeadlessSize(1000, 1000);
        // The segment has no length on a square screen, so the far-off 900 still gives the centre.
        Assert.Equal(new Vector3(500, 500, 0), _camera.InvertScreenCenterPoint(new Vector3(500, 500, 0), new Vector3(10, 900, -1)));
    }

    /// <summary>
    /// The path around the segment has radius 540 - 50 = 490. Its extremes are 1380 + 490 = 1870,
    /// 540 - 490 = 50 and 540 + 490 = 1030, which are the dead-zone limits.
    /// </summary>
    [Theory]
    [InlineData(2500, 540, 1870, 540)]
    [InlineData(-300, 540, 50, 540)]
    [InlineData(960, 2000, 960, 1030)]
    [InlineData(960, -100, 960, 50)]
    [InlineData(1380, 5000, 1380, 1030)]
    public void BorderPointOfATargetAheadLiesOnTheInnerEdge(float x, float y, float expectedX, float expectedY)
    {
        var border = _camera.CalculateNearestScreenBorderPoint(new Vector3(x, y, 5), 50);

        Assert.Equal(expectedX, border.X, 0.01f);
        Assert.Equal(expectedY, border.Y, 0.01f);
        Assert.Equal(0f, border.Z);
    }

    [Theory]
    [InlineData(2500, 2000)]
    [InlineData(-900, -700)]
    [InlineData(1000, 1079)]
    public void BorderPointsLieOnTheRoundedPathAroundTheCentreSegment(float x, float y)
    {
        var border = _camera.CalculateNearestScreenBorderPoint(new Vector3(x, y, 5), 50);
        // Clamping X to the segment finds the nearest centre point, so one distance check covers
        // the straight edges and the round ends alike.
        var nearestOnSegment = new Vector2(Math.Clamp(border.X, 540, 1380), 540);

        Assert.Equal(490f, Vector2.Distance(new Vector2(border.X, border.Y), nearestOnSegment), 0.01f);
    }

    [Theory]
    [InlineData(100, 700)]
    [InlineData(30, 540)]
    [InlineData(200, 20)]
    public void TargetBehindNearTheLeftEdgeMapsToTheRightHalfAtOrBelowTheMiddle(float x, float y)
    {
        // The negative depth makes the helper mirror the point, so a place at the left comes out
        // at the right.
        var border = _camera.CalculateNearestScreenBorderPoint(new Vector3(x, y, -5), 50);

        Assert.True(border.X > 960, $"x {border.X}");
        Assert.True(border.Y <= 540.001f, $"y {border.Y}");
    }

    /// <summary>
    /// The middle case is beside the view but in front of it, which shows that being off screen
    /// does not imply being behind.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, false, false)]
    [InlineData(-100, 0, 10, true, false)]
    [InlineData(0, 0, -10, true, true)]
    public void WorldPointsAreTestedThroughTheProjection(float x, float y, float z, bool outOfScreen, bool behind)
    {
        var world = new Vector3(x, y, z);
        Assert.Equal(outOfScreen, _camera.IsWorldPointOutOfScreen(world));
        Assert.Equal(behind, _camera.IsWorldPointBehind(world));
    }

    [Fact]
    public void NearestScreenPointIsTheProjectionOnScreenAndABorderPointOffIt()
    {
        Assert.Equal(new Vector3(960, 540, 10), _camera.CalculateNearestScreenPoint(new Vector3(0, 0, 10), 50));

        var right = _camera.CalculateNearestScreenPoint(new Vector3(100, 0, 10), 50);
        Assert.Equal(1870f, right.X, 0.01f);
        Assert.Equal(540f, right.Y, 0.01f);
    }

    [Theory]
    [InlineData(-10, false)]
    [InlineData(10, true)]
    public void TargetBehindShowsOnItsOwnSideAtOrBelowTheMiddle(float worldX, bool onTheRight)
    {
        var marker = _camera.CalculateNearestScreenPoint(new Vector3(worldX, 0, -10), 50);

        Assert.Equal(onTheRight, marker.X > 960);
        Assert.True(marker.Y <= 540.001f);
        // The marker was placed with a dead zone of 50; testing with 49 leaves a pixel for
        // rounding. A negative depth in the marker would fail here too.
        Assert.False(_camera.IsScreenPointOutOfScreen(marker, 49));
    }
}
