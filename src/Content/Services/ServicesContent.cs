using Orvanta.Monetization.AdMob;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Services;

/// <summary>
/// What the service areas share: the two rewarded ads and the service panels' texts. The cars' service parts
/// (<see cref="CarServices"/>) and the stations on the maps (<see cref="ServiceStations"/>) are wired in where content registers.
/// </summary>
public static class ServicesContent
{
    public const string TableName = "Services";

    /// <summary>One of the service panels' texts.</summary>
    public static LocalizedString Of(string key) => new(TableName, key);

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
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("tow_offer", "Tow the car to the nearest fuel station for {totalCost} coins?",
            "Das Auto für {totalCost} Münzen zur nächsten Tankstelle abschleppen?", "Araç {totalCost} jetona en yakın benzinliğe çekilsin mi?");
        Set("fuel_station", "Fuel station", "Tankstelle", "Benzinlik");
        Set("price_per_litre", "Price per litre", "Preis pro Liter", "Litre fiyatı");
        Set("litres", "Litres", "Liter", "Litre");
        Set("to_pay", "To pay", "Zu zahlen", "Ödenecek");
        Set("fuel_discount", "Half price · watch ad", "Halber Preis · Werbung", "Yarı fiyat · reklam izle");
        Set("hold_to_refuel", "Hold to refuel", "Zum Tanken halten", "Yakıt için basılı tut");
        Set("car_wash", "Car wash", "Waschanlage", "Oto yıkama");
        Set("price", "Price", "Preis", "Fiyat");
        Set("wash_car", "Wash the car", "Auto waschen", "Aracı yıka");
        Set("out_of_fuel", "Out of fuel", "Kein Benzin mehr", "Yakıt bitti");
        Set("out_of_fuel_message", "The tank is empty. Take some free fuel or call the tow truck.",
            "Der Tank ist leer. Hol dir Gratis-Benzin oder ruf den Abschleppwagen.", "Depo boş. Biraz ücretsiz yakıt al ya da çekiciyi çağır.");
        Set("free_fuel", "Free fuel · watch ad", "Gratis-Benzin · Werbung", "Ücretsiz yakıt · reklam izle");
        Set("call_tow", "Call the tow truck", "Abschleppwagen rufen", "Çekici çağır");
        Set("tow_service", "Tow service", "Abschleppdienst", "Çekici hizmeti");
        Set("tow_me", "Tow me", "Abschleppen", "Çek beni");
        Set("no_thanks", "No thanks", "Nein danke", "Hayır, teşekkürler");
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
