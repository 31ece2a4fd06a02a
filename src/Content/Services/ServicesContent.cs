using Orvanta.Monetization.AdMob;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Services;

/// <summary>
/// What the service areas share: the two rewarded ads and the tow offer's text. The cars' service parts
/// (<see cref="CarServices"/>) and the stations on the maps (<see cref="ServiceStations"/>) are wired in where content registers.
/// </summary>
public static class ServicesContent
{
    public const string TableName = "Services";

    /// <summary>Coins per metre of straight line to the nearest pump.</summary>
    public const float TowCostPerMetre = 0.5f;

    /// <summary>The rewarded ad that halves the price at the pump.</summary>
    public static AdmobRewardedAdData FuelDiscountAd { get; private set; } = null!;

    /// <summary>The rewarded ad that puts a tenth of a tank into an empty one.</summary>
    public static AdmobRewardedAdData FreeFuelAd { get; private set; } = null!;

    /// <summary>Registers after the settings content (its string table joins the localisation settings).</summary>
    public static void Register()
    {
        FuelDiscountAd = Rewarded("FuelDiscountRewarded", "4000000001", "4000000002");
        FreeFuelAd = Rewarded("FreeFuelRewarded", "5000000001", "5000000002");
        var table = new StringTable(TableName);
        table.Set("tow_offer",
            ("en", "Tow the car to the nearest fuel station for {totalCost} coins?"),
            ("de", "Das Auto für {totalCost} Münzen zur nächsten Tankstelle abschleppen?"),
            ("tr", "Araç {totalCost} jetona en yakın benzinliğe çekilsin mi?"));
        // The settings asset itself: the localisation's cached copy still belongs to the run before until start-up resets it.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }

    private static AdmobRewardedAdData Rewarded(string name, string android, string ios) => new()
    {
        Name = name,
        testMode = true,
        androidUnitID = "ca-app-pub-0000000000000000/" + android,
        iosUnitID = "ca-app-pub-0000000000000000/" + ios,
    };
}
