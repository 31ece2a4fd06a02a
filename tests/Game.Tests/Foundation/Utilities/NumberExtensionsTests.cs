/*
 * Checks number helpers for rounding, snapping to multiples and measuring a path, with cases
 * chosen at the points where rounding rules differ.
 */
using System.Numerics;
using Orvanta.Utilities;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class NumberExtensionsTests
{
    /// <summary>
    /// A half goes to the even neighbour, so 2.5 gives 2 but 3.5 gives 4, and the negative side
    /// mirrors this.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(2.6f, 3)]
    [InlineData(-0.4f, 0)]
    public void ToIntRoundsHalvesToEven(float value, int expected)
    {
        Assert.Equal(expected, value.ToInt());
    }

    [Theory]
    [InlineData(-1.5f, -2, -1)]
    [InlineData(2.1f, 2, 3)]
    [InlineData(4f, 4, 4)]
    public void FloorAndCeilingAsInt(float value, int floor, int ceiling)
    {
        Assert.Equal(floor, value.ToFloorInt());
        Assert.Equal(ceiling, value.ToCeilInt());
    }

    /// <summary>
    /// The value is divided, rounded half to even and multiplied back: 25 / 10 = 2.5 gives 20,
    /// while 35 / 10 = 3.5 gives 40. The int and float versions must agree.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 20)]
    [InlineData(35, 10, 40)]
    [InlineData(24, 10, 20)]
    [InlineData(26, 5, 25)]
    [InlineData(-25, 10, -20)]
    [InlineData(7, 1, 7)]
    public void MakeItMultipleOfRoundsToTheNearestMultiple(int value, int multipleOf, int expected)
    {
        Assert.Equal(expected, value.MakeItMultipleOf(multipleOf));
        Assert.Equal(expected, ((float)value).MakeItMultipleOf(multipleOf));
    }

    [Fact]
    public void FloatMultipleKeepsFractionalInput()
    {
        Assert.Equal(10f, 12.4f.MakeItMultipleOf(5));
        // 12.6 / 5 = 2.52 rounds to 3. Cutting the input to 12 first would give 2.4 and so 10.
        Assert.Equal(15f, 12.6f.MakeItMultipleOf(5));
    }

    [Fact]
    public void PathLengthSumsConsecutiveDistances()
    {
        Assert.Equal(0f, Array.Empty<Vector3>().CalculateLength());
        Assert.Equal(0f, new[] { Vector3.One }.CalculateLength());
        // The legs of 3 and 4 add up to 7; the straight line from end to end would be 5.
        Assert.Equal(7f, new List<Vector3> { Vector3.Zero, new(3, 0, 0), new(3, 4, 0) }.CalculateLength());
    }
}
