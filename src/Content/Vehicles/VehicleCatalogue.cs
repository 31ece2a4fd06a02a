/*
 * Holds the player's cars as plain design data and publishes them to the purchase and vehicle
 * systems as one settings asset. Register hands over a factory; when it runs, Entry turns each
 * design into store data and asset references, and Reference registers a maker for each referenced
 * asset. Templates and pictures therefore come from their makers, not from building the list. A
 * car's Key ties it all together, as it names the assets, the default vehicle and the opponents'
 * cars. OpponentTemplate goes round this registration and asks CarTemplates directly for the car
 * it picks.
 */
using System.Numerics;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Vehicles;

/// <summary>
/// The player's garage: four cars and a tow truck of distinct looks, tuning and prices, the hatchback owned from the
/// start and the default; their templates and store pictures.
/// </summary>
public static class VehicleCatalogue
{
    /// <summary>
    /// The first entry has a special role: Register makes Cars[0] the default vehicle, so it should
    /// stay a car with OwnedFromStart set. Each Key must be unique, because asset names are built
    /// from it and OpponentTemplate looks cars up by it. The test map lays out its row of cars in
    /// this order too.
    /// </summary>
    internal static readonly CarDesign[] Cars =
    [
        new()
        {
            Key = "pip_hatch", DisplayName = "Pip Hatch", OwnedFromStart = true,
            Paint = Color.FromHex("#F2B632"), Trim = Color.FromHex("#303236"),
            BodySize = new Vector3(1.66f, 0.62f, 3.7f), CabinSize = new Vector3(1.48f, 0.62f, 1.9f), CabinBack = 0.35f,
            WheelRadius = 0.3f, Wheelbase = 2.4f, Track = 1.58f,
            MassKg = 980f, PowerKw = 72f, MaxPowerRpm = 5800f, RevLimiterRpm = 6500f,
            Gears = new() { 3.5f, 2.05f, 1.4f, 1.05f, 0.85f }, FinalRatio = 4.2f, FrontDriveShare = 1f,
            SpringStiffness = 32000f, Grip = 1f, MaxSteerAngle = 34f,
        },
        new()
        {
            Key = "ridge_rally", DisplayName = "Ridge Rally", CoinPrice = 3500,
            Paint = Color.FromHex("#2F6FD6"), Trim = Color.FromHex("#25272B"), Stripe = Color.FromHex("#F2F2F2"),
            BodySize = new Vector3(1.78f, 0.7f, 4.3f), CabinSize = new Vector3(1.6f, 0.66f, 2.4f), CabinBack = 0.5f,
            HasRoofRack = true, RideHeight = 0.5f, WheelRadius = 0.35f, Wheelbase = 2.65f, Track = 1.68f, SpringLength = 0.38f,
            MassKg = 1320f, PowerKw = 165f, MaxPowerRpm = 6200f, RevLimiterRpm = 7000f,
            Gears = new() { 3.3f, 2.1f, 1.5f, 1.15f, 0.95f, 0.8f }, FinalRatio = 4.3f, FrontDriveShare = 0.45f,
            SpringStiffness = 36000f, Grip = 1.05f, MaxSteerAngle = 33f,
        },
        new()
        {
            Key = "vento_gt", DisplayName = "Vento GT", CoinPrice = 6000,
            Paint = Color.FromHex("#D4262E"), Trim = Color.FromHex("#1C1D20"), Rim = Color.FromHex("#2A2A2E"),
            BodySize = new Vector3(1.9f, 0.56f, 4.5f), CabinSize = new Vector3(1.5f, 0.5f, 1.8f), CabinBack = 0.45f,
            HasWing = true, RideHeight = 0.15f, WheelRadius = 0.34f, WheelWidth = 0.28f, Wheelbase = 2.7f, Track = 1.8f, SpringLength = 0.24f,
            MassKg = 1380f, PowerKw = 245f, MaxPowerRpm = 7000f, RevLimiterRpm = 7800f,
            Gears = new() { 3.2f, 2.2f, 1.6f, 1.25f, 1.0f, 0.82f }, FinalRatio = 3.7f, FrontDriveShare = 0.1f,
            SpringStiffness = 52000f, Grip = 1.15f, MaxSteerAngle = 30f,
        },
        new()
        {
            Key = "bulldog_v8", DisplayName = "Bulldog V8", CoinPrice = 9000,
            Paint = Color.FromHex("#1F5A3A"), Trim = Color.FromHex("#121314"), Stripe = Color.FromHex("#E8C547"), Rim = Color.FromHex("#DADDE2"),
            BodySize = new Vector3(1.95f, 0.72f, 4.8f), CabinSize = new Vector3(1.6f, 0.56f, 2.0f), CabinBack = 0.7f,
            HasScoop = true, WheelRadius = 0.36f, WheelWidth = 0.3f, Wheelbase = 2.85f, Track = 1.84f, SpringLength = 0.3f,
            MassKg = 1700f, PowerKw = 300f, MaxPowerRpm = 5600f, RevLimiterRpm = 6300f,
            Gears = new() { 2.9f, 1.9f, 1.35f, 1.0f, 0.78f }, FinalRatio = 3.55f, FrontDriveShare = 0f,
            SpringStiffness = 46000f, Grip = 1.05f, MaxSteerAngle = 31f,
        },
        new()
        {
            Key = "atlas_hauler", DisplayName = "Atlas Hauler", CoinPrice = 12000,
            Paint = Color.FromHex("#E8E6E1"), Trim = Color.FromHex("#2B2D31"), Stripe = Color.FromHex("#E4572E"), Rim = Color.FromHex("#9AA0A8"),
            BodySize = new Vector3(2.05f, 0.9f, 5.4f), CabinSize = new Vector3(1.9f, 0.85f, 1.8f), CabinBack = -1.2f,
            HasBed = true, HasHitch = true, RideHeight = 0.45f,
            WheelRadius = 0.42f, WheelWidth = 0.32f, Wheelbase = 3.4f, Track = 1.9f, SpringLength = 0.35f,
            MassKg = 2300f, PowerKw = 260f, MaxPowerRpm = 4800f, RevLimiterRpm = 5600f,
            Gears = new() { 3.6f, 2.2f, 1.5f, 1.15f, 0.9f, 0.72f }, FinalRatio = 3.9f, FrontDriveShare = 0.2f,
            SpringStiffness = 70000f, Grip = 1.05f, MaxSteerAngle = 30f,
        },
    ];

    /// <summary>The cars opponents race in: every car but the tow truck, the quicker ones first.</summary>
    private static readonly string[] s_opponentCars = ["ridge_rally", "vento_gt", "bulldog_v8", "pip_hatch"];

    /// <summary>The catalogue car of race opponent <paramref name="index"/> (from 0), driven by a computer; the cars take turns.</summary>
    public static ObjectTemplate OpponentTemplate(int index)
    {
        // The remainder operator keeps the sign of its left side, so -1 % 4 is -1 and would fall
        // outside the array; a negative index is refused before that.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // Indexes past the end wrap round the four keys: 3 gives pip_hatch, 4 starts again at
        // ridge_rally, and 5 % 4 = 1 gives vento_gt.
        var key = s_opponentCars[index % s_opponentCars.Length];
        // Single throws unless exactly one design has the key, so renaming a Key in Cars means
        // changing s_opponentCars as well.
        return CarTemplates.Opponent(Cars.Single(car => car.Key == key));
    }

    /// <summary>
    /// Registers the catalogue asset and each car's templates and picture; <paramref name="equip"/> finishes every
    /// ready-to-drive car, <paramref name="paintOf"/> gives the paint a picture shows when it is drawn.
    /// </summary>
    internal static void Register(Action<SceneObject, CarDesign> equip, Func<CarDesign, Color> paintOf) =>
        Resources.Register("PlayerVehicleSettings", () => new PlayerVehicleSettings
        {
            defaultVehicle = Cars[0].Key,
            vehicles = Cars.Select(car => Entry(car, equip, paintOf)).ToArray(),
        });

    /// <summary>
    /// Builds one car's entry while the settings asset is being made. A CoinPrice above zero
    /// becomes a single price in coins, so 3500 gives one PriceData; zero or less gives an empty
    /// list. The four assets share the car's key and differ only in their suffix, such as
    /// "pip_hatch Template" and "pip_hatch Network Template", which keeps their names from
    /// clashing.
    /// </summary>
    private static PlayerVehicleSettings.Vehicle Entry(CarDesign car, Action<SceneObject, CarDesign> equip, Func<CarDesign, Color> paintOf) => new()
    {
        Data = new PlayerVehicleData(car.DisplayName)
        {
            Key = car.Key,
            PurchaseOnInit = car.OwnedFromStart,
            Prices = car.CoinPrice > 0 ? [new PriceData { Value = car.CoinPrice, Currency = CurrencyContent.Coins }] : [],
            // Drawn again each time a picture is taken up after all were let go, so it shows the paint the player chose.
            Preview = Reference<Sprite>(car.Key + " Picture", () => CarPicture.Draw(car, paintOf(car))),
        },
        NormalTemplate = Reference(car.Key + " Template", () => CarTemplates.Normal(car, equip)),
        PreviewTemplate = Reference(car.Key + " Preview Template", () => CarTemplates.Preview(car)),
        NetworkTemplate = Reference(car.Key + " Network Template", () => CarTemplates.Network(car)),
    };

    /// <summary>
    /// Pairs a maker with a name and returns a typed reference holding just that name, so whoever
    /// follows the reference reaches the asset through the registry.
    /// </summary>
    private static AssetRef<T> Reference<T>(string guid, Func<T> make) where T : Asset
    {
        // The maker is wrapped instead of called, so no template or picture is built at this
        // point, and the captured design is read only when the maker runs.
        Assets.Register(guid, () =>
        {
            // The new asset takes the guid it was registered under, so the object and the
            // references to it agree on its identity.
            var asset = make();
            asset.Guid = guid;
            return asset;
        });
        // Must use the same guid as the registration above, or the reference would point at a name
        // with no maker.
        return new AssetRef<T>(guid);
    }
}
