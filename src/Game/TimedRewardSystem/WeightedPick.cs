using Roadhaven.Engine.Core;

namespace Orvanta.TimedRewardSystem;

/// <summary>The draw shared by wheel items and prize cards: each entry wins in proportion to its integer chance.</summary>
public static class WeightedPick
{
    /// <summary>Whether at least one chance is above zero, so a draw can have a winner.</summary>
    public static bool CanPick(IReadOnlyList<int> chances) => chances.Any(c => c > 0);

    /// <summary>
    /// The index that wins for a draw of <paramref name="r"/> in [1, total]: walking the entries in order and taking off
    /// each chance, the first after which r is at most zero. Chances below zero count as zero; with no winner the last wins.
    /// </summary>
    public static int IndexFor(IReadOnlyList<int> chances, int r)
    {
        for (var i = 0; i < chances.Count; i++)
        {
            r -= Math.Max(0, chances[i]);
            if (r <= 0 && chances[i] > 0) return i;
        }
        return chances.Count - 1;
    }

    /// <summary>A fresh draw over <paramref name="chances"/> from the shared random generator.</summary>
    public static int Pick(IReadOnlyList<int> chances)
    {
        var total = chances.Sum(c => Math.Max(0, c));
        return IndexFor(chances, SharedRandom.Range(1, total + 1));
    }

    /// <summary>Logs and refuses a table that no draw can win; true when it is usable.</summary>
    public static bool Validate(IReadOnlyList<int> chances, string what, object context)
    {
        if (CanPick(chances)) return true;
        Roadhaven.Engine.Hosting.Log.Error($"{what} has no prize with a chance above zero; it hands out nothing.", context);
        return false;
    }
}
