using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Rewards;

/// <summary>
/// What a reward hands out, by a stored key: coins, or an item granted through its purchase (a car part of the
/// selected car). An item already owned is never granted twice: its coin price is paid instead.
/// </summary>
public sealed class Prize
{
    /// <summary>The key a pending prize is stored by.</summary>
    public required string Key { get; init; }

    public required Currency Coins { get; init; }

    /// <summary>Coins paid, or paid in place of an item already owned.</summary>
    public int Amount { get; init; }

    /// <summary>The item won, made when the prize is granted (it may depend on the selected car); none for a coin prize.</summary>
    public Func<IPurchasable?>? Item { get; init; }

    public void Grant()
    {
        if (Item?.Invoke() is { } item)
        {
            if (!item.IsPurchased)
            {
                item.Purchase();
                Log.Info($"Prize {Key}: the item is now owned.");
                return;
            }
            Log.Info($"Prize {Key}: the item is owned already, so its {Amount} coins are paid instead.");
        }
        Coins.Increase(Amount);
    }
}
