/*
 * Pins down the array and list helpers: searching, walking with callbacks, random picks and lazy
 * de-duplication. The walks are tested with callbacks that change the list, since their loop
 * bounds decide which elements are seen. The random tests draw many times and accept a range or a
 * full set of outcomes, so they can fail by chance, though very rarely.
 */
using Orvanta.Utilities;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class ArrayExtensionsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, -1)]
    public void IndexOfFindsTheFirstEqualElement(int item, int expected)
    {
        int[] array = [1, 2, 3, 2];
        Assert.Equal(expected, array.IndexOf(item));
        Assert.Equal(expected >= 0, array.Contains(item));
    }

    [Fact]
    public void IndexOfUsesOrdinaryEquality()
    {
        // The string is built at run time to be a different object from the literal "b", so the
        // match must come from value equality.
        string?[] array = ["a", null, new string('b', 1)];
        Assert.Equal(1, array.IndexOf(null));
        Assert.Equal(2, array.IndexOf("b"));
    }

    [Fact]
    public void ForwardListWalkFromAStartIndexVisitsAppendedElements()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        var visited = new List<(string, int)>();

        list.ForEach((item, index) =>
        {
            visited.Add((item, index));
            // Appending during the walk is allowed: the length is looked at again on each turn, so
            // "e" is visited at index 4. A foreach over the list would throw here.
            if (item == "c") list.Add("e");
        }, startIndex: 2);

        Assert.Equal([("c", 2), ("d", 3), ("e", 4)], visited);
    }

    [Fact]
    public void ForwardArrayWalkRunsFromTheStartIndexToTheEnd()
    {
        string[] array = ["a", "b", "c"];
        var visited = new List<string>();

        array.ForEach(visited.Add, startIndex: 1);
        // A null callback is accepted and does nothing.
        array.ForEach((Action<string>?)null);

        Assert.Equal(["b", "c"], visited);
    }

    [Fact]
    public void ReverseWalksCallFromTheLastIndexDown()
    {
        string[] array = ["A", "B", "C"];
        var list = new List<string>(array);
        var fromArray = new List<(string, int)>();
        var fromList = new List<(string, int)>();

        array.ForEachReverse((item, index) => fromArray.Add((item, index)));
        // The walk starts at index 2 and counts down, so the elements appended on each call lie
        // behind it and are not visited.
        list.ForEachReverse((item, index) =>
        {
            fromList.Add((item, index));
            list.Add("late");
        });

        Assert.Equal([("C", 2), ("B", 1), ("A", 0)], fromArray);
        Assert.Equal(fromArray, fromList);
    }

    [Fact]
    public void NegativeStartIndexIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new[] { 1 }.ForEach(_ => { }, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int> { 1 }.ForEach(_ => { }, -1));
    }

    [Fact]
    public void RandomItemDrawsEveryIndexUniformly()
    {
        int[] array = [0, 1, 2, 3];
        var counts = new int[4];
        for (var i = 0; i < 8000; i++) counts[array.RandomItem()]++;

        // Each index is expected 2000 times in 8000 draws. The margin of 200 is about five
        // standard deviations.
        Assert.All(counts, count => Assert.InRange(count, 1800, 2200));
    }

    [Fact]
    public void RandomItemOfNothingIsACallerError()
    {
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new List<int>().RandomItem());
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => Array.Empty<int>().RandomItem());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void RandomItemsGivesExactlyCountPicks(int count)
    {
        string[] array = ["x", "y"];
        var picks = array.RandomItems(count);

        Assert.Equal(count, picks.Length);
        Assert.All(picks, pick => Assert.Contains(pick, array));
        // Zero picks from an empty array is valid, because nothing has to be drawn.
        Assert.Empty(Array.Empty<string>().RandomItems(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => array.RandomItems(-1));
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void RandomUniqueItemsTakesDistinctPositions(int count, int expectedLength)
    {
        // The repeated "a" shows that positions are distinct, not values: a full draw holds both.
        // Asking for 5 of 3 gives 3 instead of failing.
        string[] array = ["a", "a", "b"];
        var picks = array.RandomUniqueItems(count);

        Assert.Equal(expectedLength, picks.Length);
        if (expectedLength == 3) Assert.Equal(["a", "a", "b"], picks.Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => array.RandomUniqueItems(-1));
    }

    [Fact]
    public void RandomUniqueItemsComeInRandomOrder()
    {
        int[] array = [1, 2, 3];
        var orders = new HashSet<string>();
        for (var i = 0; i < 60; i++) orders.Add(string.Join(",", array.RandomUniqueItems(3)));

        // Three items have 3! = 6 orders. With a uniform shuffle, 60 draws miss one of them about
        // once in ten thousand runs.
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void DistinctByYieldsTheFirstOfEachKeyLazilyOnEveryWalk()
    {
        var calls = 0;
        string[] fruit = ["apple", "avocado", "banana"];

        var distinct = fruit.DistinctBy(f =>
        {
            calls++;
            return f[0];
        });

        // Building the query must not call the key selector; it runs only when the result is
        // walked.
        Assert.Equal(0, calls);
        Assert.Equal(["apple", "banana"], distinct);
        // A second walk gives the same items, so the keys already seen must belong to one walk and
        // not to the query.
        Assert.Equal(["apple", "banana"], distinct);
        Assert.Equal(["apple", "banana"], new List<string>(fruit).DistinctBy(f => f[0]));
    }
}
