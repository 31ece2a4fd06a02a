/*
 * Tests the reflection extension methods on a small object graph with private members: a Vehicle
 * holds an array of Wheel, and Wheel inherits a private field and a private method from Part. The
 * path test walks this graph with strings that use the bracket syntax checked separately by the
 * array-string test. The last test contrasts lookups that miss the base type's private members
 * with the deep lookup that finds them.
 */
using System.Reflection;
using Orvanta.Utilities;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class ReflectionHelpersTests
{
    private class Part
    {
        private readonly string _label = "base";

        private string Describe() => _label;
    }

    private sealed class Wheel : Part
    {
        private readonly float _radius;

        public Wheel(float radius) => _radius = radius;
    }

    private sealed class Vehicle
    {
        private readonly Wheel[] _wheels = [new Wheel(0.3f), new Wheel(0.4f)];
        /// <summary>
        /// Stays null so that the path Spare._radius runs through a null link, which yields null
        /// instead of an exception.
        /// </summary>
        public Wheel? Spare = null;
    }

    /// <summary>
    /// The cut is at the last '[', so a[1][2] gives a[1] and 2. A failed parse still sets both
    /// outputs: the index is -1 without brackets and 0 when the bracket content is no integer.
    /// </summary>
    [Theory]
    [InlineData("items[3]", "items", 3, true)]
    [InlineData("items", "items", -1, false)]
    [InlineData("a[1][2]", "a[1]", 2, true)]
    [InlineData("items[-2]", "items", -2, true)]
    [InlineData("items[x]", "items", 0, false)]
    [InlineData("items[]", "items", 0, false)]
    public void ArrayStringSplitsAtTheLastBracket(string text, string name, int index, bool parsed)
    {
        Assert.Equal(parsed, text.TryParseArrayString(out var actualName, out var actualIndex));
        Assert.Equal(name, actualName);
        Assert.Equal(index, actualIndex);
    }

    [Theory]
    [InlineData("_wheels[1]._radius", 0.4f)]
    [InlineData("_wheels[0]._label", "base")]
    [InlineData("_wheels[5]", null)]
    [InlineData("Spare._radius", null)]
    public void ChildObjectFollowsFieldsAndIndices(string path, object? expected)
    {
        Assert.Equal(expected, new Vehicle().GetChildObject(path));
    }

    [Fact]
    public void ChildObjectOfAnEmptyPathIsTheTargetAndBadPathsThrow()
    {
        var vehicle = new Vehicle();

        Assert.Same(vehicle, vehicle.GetChildObject(""));
        Assert.Equal("target", Assert.Throws<ArgumentNullException>(() => ((object)null!).GetChildObject("x")).ParamName);
        // A missing field and an index on a float both throw, while an index past the array's end
        // only gives null.
        Assert.Throws<ArgumentException>(() => vehicle.GetChildObject("_doors"));
        Assert.Throws<ArgumentException>(() => vehicle.GetChildObject("_wheels[0]._radius[0]"));
    }

    [Fact]
    public void FieldValueAndDeepMethodLookups()
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic;
        var wheel = new Wheel(0.5f);

        Assert.Equal(0.5f, wheel.GetFieldValue<float>("_radius", flags));
        // Reflection on a derived type does not return private members of its base, so _label is
        // not found through Wheel.
        Assert.Throws<ArgumentException>(() => wheel.GetFieldValue<float>("_label", flags));
        Assert.Null(typeof(Wheel).GetMethod("Describe", flags));
        Assert.Equal("base", typeof(Wheel).GetDeepMethod("Describe", flags)!.Invoke(wheel, null));
        Assert.Null(typeof(Wheel).GetDeepMethod("Missing", flags));
    }
}
