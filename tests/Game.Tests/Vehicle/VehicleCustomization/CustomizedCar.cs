/*
 * Builds the fully customisable car that the customisation tests share. The constructor first
 * creates the controller and its scene objects, then the groups that refer to those wheels and
 * parts, and finally adds the components that load and show the settings. This order matters
 * because the groups take their references while they are being built. Identifiers start with the
 * given key, so two cars with the same key read and write the same stored entries.
 */
using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Tests.Vehicle.VehicleCustomization;

/// <summary>
/// A four-wheel car with all six customisation groups: two heights and two dampings (front, rear), one camber, offset
/// and stiffness per axle, rims "rim_a" (owned) and "rim_b" (200 coins), spoilers "none" (owned) and "wing" (300 coins),
/// and a painted body mesh.
/// </summary>
internal sealed class CustomizedCar
{
    /// <summary>
    /// One currency object serves the prices of all cars. Its 1000 coins cover the rim, the wing
    /// and the body paint together, which cost 200 + 300 + 150 = 650.
    /// </summary>
    public static readonly Currency Coins = new() { Name = "Coins", Identifier = "coins", InitialValue = 1000f };

    public CustomizedCar(string key = "car")
    {
        // The callback has run by the time Car returns, so the body, wing and rim objects exist
        // when the groups below refer to them.
        Controller = VehicleRig.Car(key, new Vector3(0f, 0.5f, 0f), build: root =>
        {
            // The body holds its glass first and its paint second, so painting must go by the material index.
            BodyRenderer = new SceneObject("Body", root.Transform).AddComponent<MeshRenderer>(r => r.SharedMaterials = [new Material("Glass"), new Material("Paint")]);
            Wing = new SceneObject("Wing", root.Transform);
            RimObjects = Enumerable.Range(0, 2).Select(i => new SceneObject("Rim" + i, root.Transform)).ToArray();
        });
        // The first two wheels are the front axle and the last two the rear. The groups below
        // depend on this order.
        var wheels = Controller.Wheels.ToArray();
        var front = wheels[..2];
        var rear = wheels[2..];
        // The default rim is also the one bought on init, so a car with nothing stored starts on a
        // part it owns.
        Rims = new WheelRimGroup
        {
            identifier = key + "_rims",
            defaultItem = key + "_rim_a",
            rimOptions =
            [
                new WheelRim { Identifier = key + "_rim_a", PurchaseOnInit = true, PartObjects = [RimObjects[0]], Prices = [Price(0)] },
                new WheelRim { Identifier = key + "_rim_b", PartObjects = [RimObjects[1]], Prices = [Price(200)] },
            ],
        };

        // The "none" option has no part object, so selecting it leaves no spoiler to show.
        Spoilers = new SpoilerGroup
        {
            identifier = key + "_spoilers",
            defaultItem = key + "_none",
            spoilerOptions =
            [
                new Spoiler { Identifier = key + "_none", PurchaseOnInit = true, Prices = [Price(0)] },
                new Spoiler { Identifier = key + "_wing", PartObject = Wing, Prices = [Price(300)] },
            ],
        };
        Paints = new PaintCustomizationGroup
        {
            BodyPaint = new CustomizationColor { identifier = key + "_body", initialColor = Color.Red, initialMetallic = 0.4f, initialReflection = 0.6f, Price = 150, Currency = Coins },
            RimPaint = new CustomizationColor { identifier = key + "_rim", initialColor = Color.Black },
            BrakePaint = new CustomizationColor { identifier = key + "_brake", initialColor = Color.Yellow },
        };
        // Front comes before rear in both arrays, and tests pick the axle by index.
        Suspension = new SuspensionCustomizationGroup
        {
            Heights = [Height(key + "_height_front", front), Height(key + "_height_rear", rear)],
            Dampings = [Damping(key + "_damping_front", front), Damping(key + "_damping_rear", rear)],
        };
        // Camber, offset and stiffness have a single entry here, which holds the front wheels.
        // Tests that change them therefore use index 0.
        Wheels = new WheelCustomizationGroup
        {
            Rims = Rims,
            SteerAngle = new WheelSteerAngle { identifier = key + "_steer", vehicle = Controller, initialValue = 35f, MinValue = 20f, MaxValue = 45f },
            Cambers = [new WheelCamber { identifier = key + "_camber_front", wheels = front, MinValue = -5f, MaxValue = 5f }],
            Offsets = [new WheelOffset { identifier = key + "_offset_front", wheels = front, MinValue = -0.1f, MaxValue = 0.1f }],
            Stiffnesses = [new WheelStiffness { identifier = key + "_stiffness_front", wheels = front, initialValue = 1f, MinValue = 0.5f, MaxValue = 1.5f }],
        };
        // The initial shares add up to 1, and the axle names must match the wheel groups of the
        // powertrain, where the coefficients are set.
        Brakes = new BrakeCustomizationGroup
        {
            BrakeBalance = new BrakeBalance { identifier = key + "_brake_balance", vehicle = Controller, frontInitialPercent = 0.6f, rearInitialPercent = 0.4f, frontAxles = ["Front"], rearAxles = ["Rear"] },
        };
        Traction = new TractionCustomizationGroup { TractionBalance = new TractionBalance { identifier = key + "_traction", vehicle = Controller, centerDifferential = "Center" } };
        // The traction balance looks this differential up by name, so it is added before the
        // vehicle component gets the groups. Output B is the rear axle, which makes the bias equal
        // to the rear share.
        Controller.Powertrain.Differentials.Add(new Differential { Name = "Center", OutputA = "Front", OutputB = "Rear" });
        // The groups are assigned in the setup callback so that the component has them when it
        // wakes and loads the stored values. The rims take part through the wheel group and the
        // spoilers through the extra group.
        Vehicle = Controller.SceneObject.AddComponent<CustomizableVehicle>(v => v.customizationGroups = [Brakes, new ExtraCustomizationGroup { Spoilers = Spoilers }, Paints, Suspension, Traction, Wheels]);
        // Index 1 is the paint material; 0 would colour the glass. This component is added after
        // the colours are loaded, so it has to apply the current paint on its own start.
        Controller.SceneObject.AddComponent<CustomizableVehiclePaintableBody>(p => p.meshes = [new CustomizableVehiclePaintablePart.MeshData { renderer = BodyRenderer, materialIndex = 1 }]);
    }

    public VehicleController Controller { get; }

    public CustomizableVehicle Vehicle { get; }

    /// <summary>
    /// Set in the build callback and therefore not null once the constructor has finished.
    /// </summary>
    public MeshRenderer BodyRenderer { get; private set; } = null!;

    /// <summary>The body's painted material.</summary>
    public Material BodyPaint => BodyRenderer.GetMaterial(1);

    public SceneObject Wing { get; private set; } = null!;

    public SceneObject[] RimObjects { get; private set; } = [];

    public WheelRimGroup Rims { get; }

    public SpoilerGroup Spoilers { get; }

    public PaintCustomizationGroup Paints { get; }

    public SuspensionCustomizationGroup Suspension { get; }

    public WheelCustomizationGroup Wheels { get; }

    public BrakeCustomizationGroup Brakes { get; }

    public TractionCustomizationGroup Traction { get; }

    private static PriceData Price(int value) => new() { Value = value, Currency = Coins };

    /// <summary>
    /// Tests rely on these numbers: 0.01 is raised to 0.15, 5 is lowered to 0.4, and an unset
    /// height reads 0.3.
    /// </summary>
    private static SuspensionHeight Height(string id, WheelController[] wheels) =>
        new() { identifier = id, wheels = wheels, initialValue = 0.3f, MinValue = 0.15f, MaxValue = 0.4f };

    /// <summary>
    /// A stored damping of 0 is raised to 1000, while 2000 and 2500 pass unchanged.
    /// </summary>
    private static SuspensionDamping Damping(string id, WheelController[] wheels) =>
        new() { identifier = id, wheels = wheels, initialValue = 4000f, MinValue = 1000f, MaxValue = 8000f };
}
