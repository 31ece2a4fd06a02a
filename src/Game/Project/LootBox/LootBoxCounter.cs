using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace _Project;

/// <summary>Shows how many boxes of a list were collected, as "collected/total", when enabled and as boxes are collected.</summary>
public sealed class LootBoxCounter : Behaviour
{
    public string[] lootBoxIds = [];
    public Label? counterText;

    protected override void OnEnable()
    {
        LootBox.AnyCollected += OnAnyCollected;
        Refresh();
    }

    protected override void OnDisable() => LootBox.AnyCollected -= OnAnyCollected;

    private void OnAnyCollected(LootBox box) => Refresh();

    private void Refresh()
    {
        if (counterText is null) return;
        counterText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", CollectedCount(), lootBoxIds.Length);
    }

    private int CollectedCount()
    {
        var count = 0;
        foreach (var id in lootBoxIds)
            // An identifier that cannot be a save key belongs to a box that is never placed, so it is never collected.
            if (LootBoxKey.CollectedKey(id, out _) is { } key && TovikDB.Get(key, false))
                count++;
        return count;
    }
}
