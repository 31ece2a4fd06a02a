using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Roadhaven.Content.Customization;
using Roadhaven.Content.Vehicles;
using Roadhaven.Game.Glue.Rewards;

namespace Roadhaven.Content.Rewards;

/// <summary>The prizes of the daily row, the wheel and the cards: coins, and rims and a spoiler for the selected car.</summary>
public static class RewardPrizes
{
    /// <summary>The coins of each day of the week, growing.</summary>
    public static readonly int[] DailyCoins = [100, 150, 200, 300, 400, 600, 1000];

    /// <summary>A prize, its caption (a number of coins, or a text key) and its chance.</summary>
    public sealed record Entry(string Key, int Coins, string? ItemText, int Chance);

    public static readonly Entry[] Wheel =
    [
        new("wheel_coins_50", 50, null, 4), new("wheel_coins_100", 100, null, 4), new("wheel_rim_star", 700, "star_rim", 1),
        new("wheel_coins_200", 200, null, 3), new("wheel_coins_500", 500, null, 2), new("wheel_spoiler_ducktail", 900, "duck_tail", 1),
        new("wheel_coins_150", 150, null, 3), new("wheel_coins_1000", 1000, null, 1),
    ];

    public static readonly Entry[] Cards =
    [
        new("card_coins_100", 100, null, 5), new("card_coins_250", 250, null, 3), new("card_coins_750", 750, null, 1), new("card_rim_dish", 1100, "dish_rim", 1),
    ];

    public static string DailyKey(int day) => "daily_day_" + (day + 1);

    public static PrizeCatalog Catalog(Currency coins)
    {
        var prizes = DailyCoins.Select((amount, day) => new Prize { Key = DailyKey(day), Coins = coins, Amount = amount })
            .Concat(Wheel.Concat(Cards).Select(e => new Prize { Key = e.Key, Coins = coins, Amount = e.Coins, Item = ItemOf(e.Key, coins) }));
        return new PrizeCatalog { Prizes = prizes.ToArray() };
    }

    // Part prizes are the selected car's; granting buys them through their own purchase, so the customisation sees them owned.
    private static Func<IPurchasable?>? ItemOf(string key, Currency coins) => key switch
    {
        "wheel_rim_star" => () => Groups(coins)?.OfType<WheelCustomizationGroup>().First().Rims.rimOptions[1],
        "card_rim_dish" => () => Groups(coins)?.OfType<WheelCustomizationGroup>().First().Rims.rimOptions[2],
        "wheel_spoiler_ducktail" => () => Groups(coins)?.OfType<ExtraCustomizationGroup>().First().Spoilers.spoilerOptions[1],
        _ => null,
    };

    private static VehicleCustomizationGroupBase[]? Groups(Currency coins) =>
        VehicleCatalogue.Cars.FirstOrDefault(c => c.Key == PlayerVehicleSettings.SelectedVehicle?.Data?.Key) is { } car
            ? CarCustomization.Groups(car, coins)
            : null;
}
