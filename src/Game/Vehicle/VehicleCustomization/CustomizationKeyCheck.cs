using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>
/// Two customisation objects or upgrades with one stored key would silently share their saved state; the content runs
/// this check when it loads.
/// </summary>
public static class CustomizationKeyCheck
{
    /// <summary>The stored keys of every member of the groups.</summary>
    public static IEnumerable<string> KeysOf(IEnumerable<VehicleCustomizationGroupBase> groups) =>
        groups.SelectMany(g => g.Members).SelectMany(m => m.StoredKeys);

    /// <summary>The purchase and equip keys of every upgrade of the groups.</summary>
    public static IEnumerable<string> KeysOf(IEnumerable<VehicleUpgradeGroupBase> groups) =>
        groups.SelectMany(g => g.AllUpgrades).SelectMany(u => new[] { u.Identifier + "_purchase", u.Identifier + "_equipped" });

    /// <summary>
    /// Finds keys claimed more than once (an empty key counts as a fault too). In development it throws, so the content
    /// is fixed before it ships; otherwise it logs each and play goes on.
    /// </summary>
    public static void Verify(IEnumerable<string> keys)
    {
        var faults = keys.GroupBy(k => k, StringComparer.Ordinal)
            .Where(g => g.Count() > 1 || string.IsNullOrEmpty(g.Key) || g.Key.StartsWith('_'))
            .Select(g => string.IsNullOrEmpty(g.Key) || g.Key.StartsWith('_') ? $"an empty identifier (\"{g.Key}\")" : $"\"{g.Key}\" ({g.Count()} times)")
            .ToList();
        if (faults.Count == 0) return;
        var message = "Customisation content stores more than one value under one key: " + string.Join(", ", faults) + ".";
        if (Application.IsDevelopment) throw new InvalidOperationException(message);
        Log.Error(message);
    }
}
