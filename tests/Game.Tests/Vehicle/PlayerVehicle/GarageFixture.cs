/*
 * Gives the garage tests a known vehicle catalogue and a host to run it in. Host passes the engine
 * a callback that registers the catalogue first and any extra content after it. Each entry
 * registers its picture and its templates as assets under guids built from the vehicle key, then
 * refers to them through an AssetRef holding the same guid. The tests build those guids with
 * PreviewGuid and TemplateGuid as well, so a use count they read belongs to the asset the entry
 * points at.
 */
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Vehicle.PlayerVehicle;

/// <summary>A vehicle standing still, for tests that need a registered player vehicle.</summary>
internal sealed class ParkedVehicle : Orvanta.Vehicle.PlayerVehicle
{
    public override float SpeedKMH => 0f;

    public override int Gear => 0;

    public override int EngineRevolution => 0;
}

/// <summary>
/// A catalogue of three vehicles: "alpha" owned from the start and the default, "bravo" for 500 coins, "charlie" for
/// 900 coins or 40 gems. Each has a normal and a preview template that make a <see cref="ParkedVehicle"/>, and a
/// preview picture.
/// </summary>
internal static class GarageFixture
{
    /// <summary>
    /// The catalogue prices and the tests share these instances. The 1000 coins cover bravo at 500
    /// and leave 500.
    /// </summary>
    public static readonly Currency Coins = new() { Name = "Coins", Identifier = "coins", InitialValue = 1000f };
    public static readonly Currency Gems = new() { Name = "Gems", Identifier = "gems" };

    public static TestHost Host(string? dataFolder = null, Action? extraContent = null) => new(o =>
    {
        o.DataFolder = dataFolder;
        o.RegisterContent = () =>
        {
            RegisterCatalogue();
            extraContent?.Invoke();
        };
    });

    public static string PreviewGuid(string key) => "picture_" + key;

    public static string TemplateGuid(string key, string kind) => $"template_{kind}_{key}";

    /// <summary>
    /// Needs a running host whose catalogue is registered; an unknown key ends in a
    /// NullReferenceException here rather than in a null result.
    /// </summary>
    public static PlayerVehicleData Data(string key) => PlayerVehicleSettings.FindVehicle(key)!.Data!;

    public static void RegisterCatalogue()
    {
        Resources.Register(new PlayerVehicleSettings
        {
            defaultVehicle = "alpha",
            vehicles =
            [
                Entry("alpha", "Alpha", true, []),
                Entry("bravo", "Bravo", false, [new PriceData { Value = 500, Currency = Coins }]),
                Entry("charlie", "Charlie", false, [new PriceData { Value = 900, Currency = Coins }, new PriceData { Value = 40, Currency = Gems }]),
            ],
        });
    }

    private static PlayerVehicleSettings.Vehicle Entry(string key, string name, bool owned, PriceData[] prices)
    {
        var previewGuid = PreviewGuid(key);
        Assets.Register(previewGuid, () => new Sprite(new Texture2D(4, 4, previewGuid), new RectBounds(0f, 0f, 4f, 4f), default, previewGuid) { Guid = previewGuid });
        return new PlayerVehicleSettings.Vehicle
        {
            Data = new PlayerVehicleData(name)
            {
                Key = key,
                PurchaseOnInit = owned,
                Prices = prices,
                Preview = new AssetRef<Sprite>(previewGuid),
            },
            NormalTemplate = Template(key, "normal"),
            PreviewTemplate = Template(key, "preview"),
            NetworkTemplate = Template(key, "network"),
        };
    }

    private static AssetRef<ObjectTemplate> Template(string key, string kind)
    {
        var guid = TemplateGuid(key, kind);
        // The template's name, for example "alpha normal", is what the spawner tests compare with
        // the name of the spawned object, and vehicleType ties the vehicle to its catalogue entry.
        Assets.Register(guid, () => new ObjectTemplate($"{key} {kind}", root => root.AddComponent<ParkedVehicle>(v => v.vehicleType = key)) { Guid = guid });
        return new AssetRef<ObjectTemplate>(guid);
    }
}
