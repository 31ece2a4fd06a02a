/*
 * Builds the scenes that the service tests share: a stepped host, a coin balance, vehicles and the
 * areas that serve them. Area and Detector make the trigger box and its detection, and Pump,
 * WashBay and Slot put a service on top. Car is the plain body that FuelCar and DirtyCar extend
 * with components. Vehicles start at Away and areas sit where the test puts them, so nothing is
 * detected until a test moves a car and steps Host. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.DetectorSystem;
using Orvanta.TransportSystem;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DirtIntegration;
using Orvanta.Vehicle.DirtSystem;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.Vehicle.ParkingSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Tests.Vehicle.Services;

/// <summary>
/// A headless scene for the service areas: trigger boxes with detectors, vehicles as floating boxes that a test moves
/// in and out, and a coin balance. Every frame is one physics step of 0.02 s.
/// </summary>
internal sealed class ServiceFixture : IDisposable
{
    /// <summary>
    /// A place 100 m along x, far outside the trigger boxes that stand at or near the origin. Tests
    /// also measure tow distances from it.
    /// </summary>
    public static readonly Vector3 Away = new(100f, 0f, 0f);

    public ServiceFixture(string? dataFolder = null, float coins = 100f)
    {
        Host = new TestHost(o => o.DataFolder = dataFolder) { FrameSeconds = 0.02f };
        Coins = new Currency { Name = "Coins", Identifier = "coins", InitialValue = coins };
    }

    public TestHost Host { get; }

    public Currency Coins { get; }

    /// <summary>A trigger box at <paramref name="position"/> with its detector and an area over that one detector.</summary>
    public (TDetector Detector, TArea Area) Area<TDetector, TArea, T>(string name, Vector3 position, Vector3? size = null)
        where TDetector : DetectorT<T>, new() where TArea : DetectorAreaT<T>, new() where T : class, IDetectable
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        // The default box reaches 2 m to each side, 1 m up and down and 3 m to front and back,
        // which leaves room for two cars side by side.
        var detector = Detector<TDetector, T>(obj, size ?? new Vector3(4f, 2f, 6f));
        var area = obj.AddComponent<TArea>(a => a.Detectors = [detector]);
        return (detector, area);
    }

    public static TDetector Detector<TDetector, T>(SceneObject obj, Vector3 size) where TDetector : DetectorT<T>, new() where T : class, IDetectable
    {
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            // As a trigger the box reports overlaps without pushing cars away, so a car can be
            // placed inside it.
            c.IsTrigger = true;
        });
        return obj.AddComponent<TDetector>();
    }

    /// <summary>A 1 × 1 × 2 m floating box parked away from everything; a test moves it by hand.</summary>
    public static SceneObject Car(string name, Vector3? position = null, float length = 2f)
    {
        var car = new SceneObject(name);
        car.Transform.Position = position ?? Away;
        // Without gravity the car stays where a test puts it, as there is no floor in these
        // scenes.
        car.AddComponent<Rigidbody>(r => r.UseGravity = false);
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, length));
        return car;
    }

    /// <summary>A car with a 60 l tank holding <paramref name="litres"/>, refuellable, transportable and paying in <see cref="Coins"/>.</summary>
    public RefuellableVehicle FuelCar(string name, float litres, bool saves = false)
    {
        var car = Car(name);
        car.AddComponent<FuelTank>(t =>
        {
            t.Capacity = 60f;
            t.Amount = litres;
        });
        // The module starts from the same litres as the tank, so the two agree. The storage key
        // comes from the car's name, so cars that save need different names.
        var module = car.AddComponent<FuelTankModule>(m =>
        {
            m.enableSaves = saves;
            m.identifier = name + "_fuel";
            m.initialValue = litres;
        });
        var refuellable = car.AddComponent<RefuellableVehicle>(r => r.FuelModule = module);
        // The tow needs this component; refuelling does not.
        car.AddComponent<Transportable>();
        // The payer draws on the fixture's own balance, which is how tests see a charge in Coins.
        car.AddComponent<CoinServicePayer>(p => p.currency = Coins);
        return refuellable;
    }

    /// <summary>
    /// The service area goes on the same object as its detection area, so both share one position.
    /// The settings are the defaults, which the refuel tests rely on for their rate and price.
    /// </summary>
    public (RefuelArea Area, RefuellableVehicleDetectorArea Detection) Pump(string name, Vector3 position)
    {
        var (_, detection) = Area<RefuellableVehicleDetector, RefuellableVehicleDetectorArea, IRefuellableVehicle>(name, position);
        var area = detection.SceneObject.AddComponent<RefuelArea>(a =>
        {
            a.settings = new RefuelAreaSettings();
            a.detectorArea = detection;
        });
        return (area, detection);
    }

    /// <summary>A washable car with <paramref name="dirt"/>, stored under its name when <paramref name="saves"/> is set.</summary>
    public static WashableVehicle DirtyCar(string name, float dirt, bool saves = true)
    {
        var car = Car(name);
        var dirtable = car.AddComponent<DirtableVehicle>(d =>
        {
            d.dirtAmount = dirt;
            d.enableSaves = saves;
            d.identifier = name + "_dirt";
        });
        // Washing works on the dirt component through this link, so the dirt component has to be
        // created first.
        return car.AddComponent<WashableVehicle>(w => w.dirtableVehicle = dirtable);
    }

    /// <summary>A wash bay at the origin with its animator, panel activator and the scene's wash panel.</summary>
    public (WashArea Area, WashAreaAnimator Animator, Orvanta.Vehicle.UI.UIVehicleWashPanel Panel) WashBay(int price = 20)
    {
        var (_, detection) = Area<WashableVehicleDetector, WashableVehicleDetectorArea, IWashableVehicle>("Wash Bay", Vector3.Zero);
        var bay = detection.SceneObject;
        var area = bay.AddComponent<WashArea>(a =>
        {
            a.settings = new WashAreaSettings { WashPrice = price };
            a.detectorArea = detection;
        });
        // The Animator is added before the component that animates the bay, so it is already on
        // the object by then.
        bay.AddComponent<Animator>();
        var animator = bay.AddComponent<WashAreaAnimator>(a => a.washArea = area);
        bay.AddComponent<Orvanta.Vehicle.UI.WashAreaUIActivator>();
        var panelObject = new SceneObject("Wash Panel");
        panelObject.AddComponent<UIElement>();
        var priceLabel = new SceneObject("Price", panelObject.Transform).AddComponent<Roadhaven.Engine.UI.Label>();
        var panel = panelObject.AddComponent<Orvanta.Vehicle.UI.UIVehicleWashPanel>(p =>
        {
            // The panel is given the fixture's balance, so a wash is paid from the same Coins that
            // a test reads.
            p.currency = Coins;
            p.usePriceText = true;
            p.priceText = priceLabel;
        });
        return (area, animator, panel);
    }

    public static ParkingSlot Slot(string name, Vector3 position, ParkingSlotCollection? collection = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var detector = Detector<ParkableVehicleDetector, IParkableVehicle>(obj, new Vector3(3f, 2f, 5f));
        var area = obj.AddComponent<ParkableVehicleDetectorArea>(a => a.Detectors = [detector]);
        var slot = obj.AddComponent<ParkingSlot>(s => s.detectorArea = area);
        // A slot joins a collection only if one is given. The collection lists slots in the order
        // they registered, so the order of the calls to this method matters to the parking test.
        if (collection is not null)
            obj.AddComponent<ParkingSlotCollectionItem>(i => i.collection = collection);
        return slot;
    }

    /// <summary>
    /// The driving flag is set directly as the component is added, so the car counts as driven
    /// without a driver getting in.
    /// </summary>
    public static DrivableVehicle Driven(SceneObject car) => car.AddComponent<DrivableVehicle>(d => d.isDriving = true);

    public void Dispose() => Host.Dispose();
}
