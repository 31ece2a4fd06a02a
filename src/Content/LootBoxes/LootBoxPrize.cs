namespace Roadhaven.Content.LootBoxes;

/// <summary>What one box holds: coins, or a free spin of the fortune wheel.</summary>
internal sealed record LootBoxPrize(int Coins, bool FreeSpin)
{
    public static LootBoxPrize OfCoins(int coins) => new(coins, false);

    public static readonly LootBoxPrize Spin = new(0, true);

    /// <summary>The prize panel's line for coins; a free spin's line follows the player's language instead.</summary>
    public string? CoinsText => FreeSpin ? null : "+" + Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
