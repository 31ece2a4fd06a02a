/*
 * Checks a last-in, first-out stack with a fixed capacity that drops its oldest entry when a push
 * would exceed it.
 */
using Orvanta.Utilities;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class HistoryStackTests
{
    /// <summary>
    /// With capacity 2, pushing A, B, C drops A and pops C, then B. Capacity 0 accepts pushes but
    /// keeps nothing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "A", "B", "C" }, new[] { "C", "B" })]
    [InlineData(0, new[] { "A", "B" }, new string[0])]
    [InlineData(5, new[] { "A", "B" }, new[] { "B", "A" })]
    [InlineData(3, new string[0], new string[0])]
    public void PopsTheNewestPushesUpToTheCapacity(int capacity, string[] pushes, string[] expectedPops)
    {
        var stack = new HistoryStack<string>(capacity);
        foreach (var item in pushes) stack.Push(item);

        var pops = new List<string>();
        while (stack.TryPop(out var item)) pops.Add(item);

        Assert.Equal(expectedPops, pops);
        // Popping an empty stack reports false and gives the default value instead of throwing.
        Assert.False(stack.TryPop(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void ViewportSizedStackKeepsTheTwentyNewest()
    {
        var stack = new HistoryStack<int>(20);
        for (var i = 1; i <= 25; i++) stack.Push(i);

        var pops = new List<int>();
        while (stack.TryPop(out var item)) pops.Add(item);

        // Pushing 1 to 25 into 20 places drops 1 to 5, so the pops run from 25 down to 6.
        Assert.Equal(Enumerable.Range(6, 20).Reverse(), pops);
    }

    [Fact]
    public void NegativeCapacityIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new HistoryStack<int>(-1));
    }
}
