using Newtonsoft.Json;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Rewards;

/// <summary>
/// Prizes won but not yet handed out, stored under "pending_prizes": a wheel spin or a card deal keeps its prizes here
/// from the moment its cost is taken until they are granted, and a start grants what a game that quit mid-spin left.
/// Each pending prize is taken off the list before it is granted, so it is granted once.
/// </summary>
public static class PendingPrizes
{
    public const string Key = "pending_prizes";

    /// <summary>The pending prize keys, oldest first.</summary>
    public static IReadOnlyList<string> Keys => Read();

    public static void Add(string prizeKey)
    {
        var keys = Read();
        keys.Add(prizeKey);
        TovikDB.Set(Key, keys.ToArray());
    }

    /// <summary>Takes one pending <paramref name="prizeKey"/> off the list and grants it; a key not pending is granted all the same.</summary>
    public static void Claim(string prizeKey)
    {
        var keys = Read();
        if (keys.Remove(prizeKey)) TovikDB.Set(Key, keys.ToArray());
        Grant(prizeKey);
    }

    /// <summary>Grants every pending prize, each once.</summary>
    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void GrantLeftOver()
    {
        var keys = Read();
        if (keys.Count == 0) return;
        TovikDB.Set(Key, Array.Empty<string>());
        foreach (var prizeKey in keys)
        {
            Log.Info($"Granting the prize {prizeKey} that a game which quit mid-spin left pending.");
            Grant(prizeKey);
        }
    }

    private static void Grant(string prizeKey)
    {
        if (PrizeCatalog.GetInstance()?.Find(prizeKey) is { } prize) prize.Grant();
        else Log.Error($"No prize has the key '{prizeKey}'; nothing is granted.");
    }

    private static List<string> Read()
    {
        try
        {
            return TovikDB.Get<string[]?>(Key, null)?.Where(k => !string.IsNullOrEmpty(k)).ToList() ?? [];
        }
        catch (JsonException)
        {
            Log.Error("The pending prizes cannot be read; they are dropped.");
            return [];
        }
    }
}
