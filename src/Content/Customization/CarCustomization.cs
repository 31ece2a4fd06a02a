/*
 * Builds the list of things a player can change on one catalogue car, with starting values, ranges
 * and prices derived from its CarDesign. CarCustomizationHook.Fit calls Groups with the CarParts
 * it has just built and, on a driven car, a controller. Without them the same groups and
 * identifiers come out, but part objects and the vehicle are null or empty and the tuning items
 * hold no wheels. The small helpers each fill one kind of item, while Spoilers and Rims turn the
 * kind tables of CarParts into purchasable options matched to the model by index.
 */
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Content.Customization;

/// <summary>
/// The customisation of a catalogue car: its six groups, every identifier starting with the car's key, and the rims,
/// spoilers and painted parts it adds to the car's model.
/// </summary>
internal static class CarCustomization
{
    /// <summary>
    /// Starting brake paint for every car, unlike body and rim paint, which start from the
    /// CarDesign.
    /// </summary>
    private static readonly Color s_brakeRed = Color.FromHex("#B3261E");

    /// <summary>The body paint the player chose for <paramref name="car"/>, or its catalogue paint, for its pictures.</summary>
    public static Color StoredBodyPaint(CarDesign car) => CustomizationColor.StoredColor(BodyPaintKey(car), car.Paint);

    /// <summary>
    /// Shared by StoredBodyPaint and the body paint item in Groups, so the pictures look up the
    /// same identifier that the paint item carries. Building the key separately in either place
    /// could let the two drift apart.
    /// </summary>
    private static string BodyPaintKey(CarDesign car) => car.Key + "_paint_body";

    /// <summary>The car's groups; with a model the parts are built on it and the physics values reach its controller.</summary>
    public static VehicleCustomizationGroupBase[] Groups(CarDesign car, Currency coins, CarParts? model = null, VehicleController? controller = null)
    {
        // Prefixes the identifiers below, so cars with different keys do not share items. The
        // suffixes must stay the same whether or not a model is passed, because they name the same
        // item in both cases.
        var key = car.Key;
        // The controller lists its wheels only once it wakes; its axles are set up already.
        var front = controller?.Powertrain.FindWheelGroup("Front")?.Wheels.ToArray() ?? [];
        // As with the front, a null controller or a missing "Rear" group gives an empty array
        // rather than null, so the tuning items can still be built.
        var rear = controller?.Powertrain.FindWheelGroup("Rear")?.Wheels.ToArray() ?? [];
        // Applied to paints, spoilers and rims; the balance, suspension and wheel tuning items are
        // given no price here.
        var scale = PriceScale(car);
        // The brake curves work out as follows: front 0.5 + 0.6 × 0.833 = 1, rear 0.3 + 0.4 × 1 =
        // 0.7. The traction split always starts with a sum of 1, so a FrontDriveShare of 0.4 gives
        // the rear 0.6.
        return
        [
            new BrakeCustomizationGroup
            {
                BrakeBalance = new BrakeBalance
                {
                    identifier = key + "_brake_balance", vehicle = controller, frontInitialPercent = 0.6f, rearInitialPercent = 0.4f,
                    // At the factory split of 60 % front the axles brake as built: the front fully, the rear at 0.7.
                    frontPowerCurve = AnimationCurve.Linear(0f, 0.5f, 1f, 4f / 3f), frontAxles = ["Front"],
                    rearPowerCurve = AnimationCurve.Linear(0f, 0.3f, 1f, 1.3f), rearAxles = ["Rear"],
                },
            },
            new ExtraCustomizationGroup { Spoilers = Spoilers(car, coins, scale, model) },
            new PaintCustomizationGroup
            {
                BodyPaint = Paint(BodyPaintKey(car), car.Paint, 0.35f, 0.7f, 500 * scale, coins),
                RimPaint = Paint(key + "_paint_rim", car.Rim, 0.6f, 0.8f, 250 * scale, coins),
                BrakePaint = Paint(key + "_paint_brake", s_brakeRed, 0.2f, 0.5f, 150 * scale, coins),
            },
            new SuspensionCustomizationGroup
            {
                Heights = [Height(car, key + "_height_front", "Front height", front), Height(car, key + "_height_rear", "Rear height", rear)],
                Dampings = [Damping(key + "_damping_front", "Front damping", front), Damping(key + "_damping_rear", "Rear damping", rear)],
            },
            new TractionCustomizationGroup
            {
                TractionBalance = new TractionBalance
                {
                    identifier = key + "_traction_balance", vehicle = controller, centerDifferential = "Center",
                    frontInitialPercent = car.FrontDriveShare, rearInitialPercent = 1f - car.FrontDriveShare,
                },
            },
            new WheelCustomizationGroup
            {
                Rims = Rims(car, coins, scale, model),
                SteerAngle = new WheelSteerAngle
                {
                    identifier = key + "_steer_angle", DisplayName = Label("Steering lock"), vehicle = controller,
                    initialValue = car.MaxSteerAngle, MinValue = 20f, MaxValue = 45f,
                },
                Cambers = [Camber(key + "_camber_front", "Front camber", front), Camber(key + "_camber_rear", "Rear camber", rear)],
                Offsets = [Offset(key + "_offset_front", "Front track", front), Offset(key + "_offset_rear", "Rear track", rear)],
                Stiffnesses = [Stiffness(key + "_grip_front", "Front grip", front), Stiffness(key + "_grip_rear", "Rear grip", rear)],
            },
        ];
    }

    /// <summary>
    /// One step per 3000 coins of car price, never below 1, so cheap cars still pay the base price.
    /// A 10000 coin car gives 3.33, rounded to 3, and its 500 coin body paint costs 1500.
    /// CarUpgrades.Groups repeats this formula, so change both together to keep parts and upgrades
    /// in proportion.
    /// </summary>
    private static int PriceScale(CarDesign car) => Math.Max(1, (int)MathF.Round(car.CoinPrice / 3000f));

    private static LocalizedString Label(string text) => ItemTexts.Name(text);

    /// <summary>
    /// The price arrives already scaled; the colour is only the starting one.
    /// </summary>
    private static CustomizationColor Paint(string id, Color color, float metallic, float reflection, int price, Currency coins) =>
        new() { identifier = id, initialColor = color, initialMetallic = metallic, initialReflection = reflection, Price = price, Currency = coins };

    /// <summary>
    /// The range follows the car's own spring, rounded to two decimals: a SpringLength of 0.4
    /// starts at 0.4 and runs from 0.22 to 0.5.
    /// </summary>
    private static SuspensionHeight Height(CarDesign car, string id, string name, WheelController[] wheels) => new()
    {
        identifier = id, DisplayName = Label(name), wheels = wheels,
        initialValue = car.SpringLength, MinValue = MathF.Round(car.SpringLength * 0.55f, 2), MaxValue = MathF.Round(car.SpringLength * 1.25f, 2),
    };

    /// <summary>
    /// Front and rear share this range, and it does not depend on the car.
    /// </summary>
    private static SuspensionDamping Damping(string id, string name, WheelController[] wheels) =>
        new() { identifier = id, DisplayName = Label(name), wheels = wheels, initialValue = 4000f, MinValue = 1500f, MaxValue = 9000f };

    /// <summary>
    /// Starts at zero, with twice as much room on the negative side as on the positive.
    /// </summary>
    private static WheelCamber Camber(string id, string name, WheelController[] wheels) =>
        new() { identifier = id, DisplayName = Label(name), wheels = wheels, initialValue = 0f, MinValue = -6f, MaxValue = 3f };

    /// <summary>
    /// Zero keeps the wheels where the model has them; the range allows three times as far one way
    /// as the other.
    /// </summary>
    private static WheelOffset Offset(string id, string name, WheelController[] wheels) =>
        new() { identifier = id, DisplayName = Label(name), wheels = wheels, initialValue = 0f, MinValue = -0.04f, MaxValue = 0.12f };

    /// <summary>
    /// Starts at 1 and may move by 0.4 either way.
    /// </summary>
    private static WheelStiffness Stiffness(string id, string name, WheelController[] wheels) =>
        new() { identifier = id, DisplayName = Label(name), wheels = wheels, initialValue = 1f, MinValue = 0.6f, MaxValue = 1.4f };

    /// <summary>
    /// Wraps one coin price in the array the options expect. A price of 0 still gives one entry,
    /// not an empty array.
    /// </summary>
    private static PriceData[] Price(int coinsValue, Currency coins) => [new PriceData { Value = coinsValue, Currency = coins }];

    /// <summary>
    /// Option i, its picture and model.Spoilers[i] all describe the same kind. PartObject is null
    /// without a model, and also for the factory option of a car that has no wing.
    /// </summary>
    private static SpoilerGroup Spoilers(CarDesign car, Currency coins, int scale, CarParts? model)
    {
        var key = car.Key;
        // The first kind must remain the factory one: it is the default item and the only one
        // marked PurchaseOnInit.
        var kinds = CarParts.SpoilerKinds;
        return new SpoilerGroup
        {
            identifier = key + "_spoiler",
            defaultItem = key + "_spoiler_" + kinds[0].Id,
            spoilerOptions = kinds.Select((kind, i) => new Spoiler
            {
                Identifier = key + "_spoiler_" + kind.Id,
                Name = ItemTexts.Name(kind.Name),
                PurchaseOnInit = i == 0,
                Prices = Price(kind.Price * scale, coins),
                Preview = CarParts.SpoilerPicture(i),
                PartObject = model?.Spoilers[i],
            }).ToArray(),
        };
    }

    /// <summary>
    /// Works as Spoilers does, except that an option holds one object per wheel, so that the whole
    /// set changes together. Without a model the set is empty rather than null.
    /// </summary>
    private static WheelRimGroup Rims(CarDesign car, Currency coins, int scale, CarParts? model)
    {
        var key = car.Key;
        var kinds = CarParts.RimKinds;
        // The default item must match the Identifier of the first option, so both are composed
        // from the same prefix and kinds[0].Id.
        return new WheelRimGroup
        {
            identifier = key + "_rim",
            defaultItem = key + "_rim_" + kinds[0].Id,
            rimOptions = kinds.Select((kind, i) => new WheelRim
            {
                Identifier = key + "_rim_" + kind.Id,
                Name = ItemTexts.Name(kind.Name),
                PurchaseOnInit = i == 0,
                Prices = Price(kind.Price * scale, coins),
                Preview = CarParts.RimPicture(i),
                PartObjects = model?.Rims[i] ?? [],
            }).ToArray(),
        };
    }
}
