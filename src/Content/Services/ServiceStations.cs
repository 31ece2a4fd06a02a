using System.Numerics;
using Orvanta.DetectorSystem;
using Orvanta.Monetization.AdMob;
using Orvanta.Vehicle.Common;
using Orvanta.Vehicle.DamageSystem;
using Orvanta.Vehicle.DirtIntegration;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.Vehicle.ParkingSystem;
using Orvanta.Vehicle.UI;
using Roadhaven.Content.Monetization;
using Roadhaven.Content.World;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Services;

namespace Roadhaven.Content.Services;

/// <summary>
/// The service corner of the vehicle test map, south of the start: on the west side a fuel station with two lanes, a
/// wash bay and a repair bay in a row; on the east side a parking lot of four marked slots and one reserved for the
/// player's car. The countryside has a fuel station on its own. Every area is outlined on the ground: red while a car touches it, green once the car is fully inside.
/// </summary>
internal static class ServiceStations
{
    private static readonly Vector3 s_zoneSize = new(3.4f, 2.4f, 6.4f);
    private static readonly Color s_idle = Color.FromHex("#F2F2EE");
    private static readonly Color s_concrete = Color.FromHex("#A9A8A2");
    private static readonly Color s_steel = Color.FromHex("#D7DBE0");
    /// <summary>The fuel station's colour on the compass, the screen and the maps.</summary>
    public static readonly Color FuelColor = Color.FromHex("#FF8A1E");

    /// <summary>The colours of the wash, repair and parking icons on the maps.</summary>
    public static readonly Color WashColor = Color.FromHex("#3FC8F0");
    public static readonly Color RepairColor = Color.FromHex("#E8423A");
    public static readonly Color ParkingColor = Color.FromHex("#8B5CF6");

    private static readonly Color s_brand = Color.FromHex("#2D6CDF");

    /// <summary>The test map's service corner, south of its start.</summary>
    public static void Build() =>
        Build(new Vector3(-14f, 0f, -32f), new Vector3(-14f, 0f, -48f), new Vector3(-14f, 0f, -62f), new Vector3(18f, 0f, -34f));

    /// <summary>The same services packed into the town's service lot around <paramref name="lotCentre"/>.</summary>
    public static void BuildInLot(Vector3 lotCentre) =>
        Build(lotCentre + new Vector3(-11f, 0f, 4f), lotCentre + new Vector3(-14f, 0f, -8f), lotCentre + new Vector3(-6f, 0f, -8f), lotCentre + new Vector3(10f, 0f, -10f));

    /// <summary>A fuel station on its own around <paramref name="centre"/>, with the help for an empty tank: the dialog and the tow to its pumps.</summary>
    public static void BuildFuelStation(Vector3 centre)
    {
        FuelStationWithRoute(centre);
        RoadsideHelp();
    }

    private static void Build(Vector3 fuel, Vector3 wash, Vector3 repair, Vector3 parking)
    {
        FuelStationWithRoute(fuel);
        Navigation.MapViews.Icon(wash, "Wash Map Icon", Navigation.MapIcons.Wash);
        Navigation.MapViews.Icon(repair, "Repair Map Icon", Navigation.MapIcons.Repair);
        Navigation.MapViews.Icon(parking, "Parking Map Icon", Navigation.MapIcons.Parking);
        WashBay(wash);
        RepairBay(repair);
        ParkingLot(parking);
        RestStops.Shop(fuel);
        RestStops.Bench(parking);
        RoadsideHelp();
    }

    /// <summary>The station, its mark with a route on the compass and screen, and its map icon.</summary>
    private static void FuelStationWithRoute(Vector3 fuel)
    {
        if (!AdmobManager.instance.Exists())
            new SceneObject("AdmobManager").AddComponent<AdmobManager>(m => m.testDeviceIds = MonetizationContent.TestDeviceIds.ToList());
        FuelStation(fuel);
        var fuelMark = new SceneObject("Fuel Station Destination");
        fuelMark.Transform.Position = fuel;
        Navigation.NavigationContent.Mark(fuelMark, FuelColor, withRoute: true);
        Navigation.MapViews.Icon(fuel, "Fuel Map Icon", Navigation.MapIcons.Fuel);
    }

    /// <summary>The watcher that opens the out-of-fuel dialog, and the service panels with that dialog and the tow offer.</summary>
    private static void RoadsideHelp()
    {
        new SceneObject("Out Of Fuel Watcher").AddComponent<UIDrivableVehicleOutOfFuelDialog>();
        ServicePanels.Build();
    }

    private static void FuelStation(Vector3 centre)
    {
        var settings = new RefuelAreaSettings { FuelPrice = 0.5f, FillSpeed = 5f };
        Slab("Forecourt", centre + new Vector3(0f, 0.01f, 0f), new Vector3(12f, 0.02f, 12f), s_concrete);
        Solid("Island", centre + new Vector3(0f, 0.15f, 0f), new Vector3(1.6f, 0.3f, 5f), s_concrete);
        foreach (var side in new[] { -1f, 1f })
        {
            var lane = centre + new Vector3(side * 3f, 0f, 0f);
            Solid("Pump", centre + new Vector3(side * 0.35f, 1.05f, 0f), new Vector3(0.6f, 1.5f, 1f), s_brand);
            Slab("Pump Screen", centre + new Vector3(side * 0.66f, 1.4f, 0f), new Vector3(0.02f, 0.35f, 0.6f), Color.FromHex("#1B2430"));
            var (area, _) = Zone<RefuellableVehicleDetector, RefuellableVehicleDetectorArea, IRefuellableVehicle, RefuelAreaEffects>(side < 0f ? "Pump Lane West" : "Pump Lane East", lane);
            var refuel = area.SceneObject.AddComponent<RefuelArea>(a =>
            {
                a.settings = settings;
                a.detectorArea = area;
            });
            refuel.SceneObject.AddComponent<RefuelUIActivator>();
            // The tow truck leaves cars in the lane, facing out of the station.
            var point = new SceneObject("Refuel Point", area.Transform);
            point.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            point.AddComponent<RefuelAreaPoint>();
        }
        foreach (var x in new[] { -5.6f, 5.6f })
            foreach (var z in new[] { -4.5f, 4.5f })
                Solid("Canopy Post", centre + new Vector3(x, 2.1f, z), new Vector3(0.3f, 4.2f, 0.3f), s_steel);
        Slab("Canopy", centre + new Vector3(0f, 4.35f, 0f), new Vector3(12f, 0.3f, 10f), Color.FromHex("#F4F5F7"));
        Slab("Canopy Band", centre + new Vector3(0f, 4.35f, 5.02f), new Vector3(12f, 0.3f, 0.04f), s_brand);
    }

    private static void WashBay(Vector3 centre)
    {
        Slab("Wash Floor", centre + new Vector3(0f, 0.01f, 0f), new Vector3(6f, 0.02f, 8f), Color.FromHex("#8FA3B5"));
        foreach (var side in new[] { -1f, 1f })
            Solid("Wash Wall", centre + new Vector3(side * 2.75f, 1.6f, 0f), new Vector3(0.3f, 3.2f, 7f), s_steel);
        Slab("Wash Roof", centre + new Vector3(0f, 3.3f, 0f), new Vector3(6f, 0.2f, 7f), Color.FromHex("#3C8DBC"));
        var (detection, _) = Zone<WashableVehicleDetector, WashableVehicleDetectorArea, IWashableVehicle, WashAreaEffects>("Wash Bay", centre);
        var bay = detection.SceneObject;
        var wash = bay.AddComponent<WashArea>(a =>
        {
            a.settings = new WashAreaSettings { WashPrice = 25 };
            a.detectorArea = detection;
        });
        var animator = bay.AddComponent<Animator>();
        bay.AddComponent<WashAreaAnimator>(a => a.washArea = wash);
        bay.AddComponent<WashAreaUIActivator>();

        var brushes = new[] { -1.75f, 1.75f }.Select(x => Brush(centre + new Vector3(x, 1.3f, 0f))).ToArray();
        var roller = Brush(centre + new Vector3(0f, 2.55f, -1.5f));
        roller.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
        roller.LocalScale = new Vector3(0.6f, 1.6f, 0.6f);
        var jets = new[] { -2f, 0f, 2f }.Select(z => Jet(centre + new Vector3(0f, 3.1f, z))).ToArray();
        bay.AddComponent<WashBrushes>(b =>
        {
            b.animator = animator;
            b.brushes = brushes;
            b.roller = roller;
            b.water = jets;
        });
    }

    private static void RepairBay(Vector3 centre)
    {
        Slab("Repair Floor", centre + new Vector3(0f, 0.01f, 0f), new Vector3(6f, 0.02f, 8f), Color.FromHex("#6F6A63"));
        foreach (var side in new[] { -1f, 1f })
            Solid("Repair Post", centre + new Vector3(side * 2.6f, 1.5f, 3.6f), new Vector3(0.3f, 3f, 0.3f), Color.FromHex("#E0A21B"));
        Slab("Repair Sign", centre + new Vector3(0f, 3.1f, 3.6f), new Vector3(5.5f, 0.5f, 0.1f), Color.FromHex("#E0A21B"));
        var (detection, _) = Zone<RepairableVehicleDetector, RepairableVehicleDetectorArea, IRepairableVehicle, RepairAreaEffects>("Repair Bay", centre);
        var area = detection.SceneObject.AddComponent<RepairArea>(a => a.detectorArea = detection);
        detection.SceneObject.AddComponent<PaidRepair>(r =>
        {
            r.area = area;
            r.currency = CurrencyContent.Coins;
        });
    }

    private static void ParkingLot(Vector3 centre)
    {
        const float pitch = 3.2f;
        Slab("Parking Tarmac", centre + new Vector3(0f, 0.008f, 0f), new Vector3(pitch * 5f + 2f, 0.02f, 9f), Color.FromHex("#3A3D42"));
        var lot = new SceneObject("Parking Lot");
        lot.Transform.Position = centre;
        var collection = lot.AddComponent<ParkingSlotCollection>();
        for (var i = 0; i <= 5; i++)
            Slab("Slot Line", centre + new Vector3((i - 2.5f) * pitch, 0.03f, 0f), new Vector3(0.12f, 0.02f, 6.4f), Color.FromHex("#EDEDE8"));
        for (var i = 0; i < 5; i++)
        {
            var position = centre + new Vector3((i - 2f) * pitch, 0f, 0f);
            var reserved = i == 4;
            var (detection, pad) = Zone<ParkableVehicleDetector, ParkableVehicleDetectorArea, IParkableVehicle, ParkingAreaEffects>(reserved ? "Reserved Slot" : "Parking Slot " + (i + 1), position, new Vector3(pitch - 0.4f, 2.4f, 6f));
            var obj = detection.SceneObject;
            if (!reserved)
            {
                obj.AddComponent<ParkingSlot>(s => s.detectorArea = detection);
                obj.AddComponent<ParkingSlotCollectionItem>(c => c.collection = collection);
                continue;
            }
            pad.Color = Color.FromHex("#FFD21A");
            var filters = detection.Detectors.Select(static d => d.SceneObject.AddComponent<DetectionFilterModule>()).ToArray();
            var slot = obj.AddComponent<ReservedParkingSlot>(s =>
            {
                s.detectorArea = detection;
                s.filterModules = filters;
            });
            obj.AddComponent<PlayerReservedSlot>(p => p.slot = slot);
        }
    }

    /// <summary>
    /// A service zone: a touch detector over the whole zone for the outline, and an area over two small detectors at its
    /// ends, so a car counts as inside only when it spans both. The outline is a translucent pad on the ground.
    /// </summary>
    private static (TArea Area, Graphic Pad) Zone<TDetector, TArea, T, TEffects>(string name, Vector3 centre, Vector3? size = null)
        where TDetector : DetectorT<T>, new() where TArea : DetectorAreaT<T>, new() where T : class, IDetectable
        where TEffects : VehicleAreaEffects<T>, new()
    {
        var extent = size ?? s_zoneSize;
        var zone = new SceneObject(name);
        zone.Transform.Position = centre + new Vector3(0f, extent.Y / 2f, 0f);
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = extent;
        });
        var touch = zone.AddComponent<TDetector>();
        // The two ends sit close to the middle: a car counts as standing in the area once it covers both, wherever
        // along the lane it stopped; ends far apart made a short car stop within less than a metre of the middle.
        var ends = new[] { -1f, 1f }.Select(side =>
        {
            var end = new SceneObject(side < 0f ? "Back" : "Front", zone.Transform);
            end.Transform.LocalPosition = new Vector3(0f, 0f, side * 0.5f);
            end.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector3(extent.X, extent.Y, 0.6f);
            });
            return (DetectorT<T>)end.AddComponent<TDetector>();
        }).ToArray();
        var area = zone.AddComponent<TArea>(a => a.Detectors = ends);

        // The outline graphic carries the animated colour; four lines on the ground show it.
        var pad = zone.AddComponent<RoundedBox>(b =>
        {
            b.Color = s_idle;
            b.RaycastTarget = false;
        });
        var floor = -extent.Y / 2f + 0.035f;
        var lines = new[]
        {
            Line(zone.Transform, new Vector3(-extent.X / 2f, floor, 0f), new Vector3(0.15f, 0.02f, extent.Z)),
            Line(zone.Transform, new Vector3(extent.X / 2f, floor, 0f), new Vector3(0.15f, 0.02f, extent.Z)),
            Line(zone.Transform, new Vector3(0f, floor, -extent.Z / 2f), new Vector3(extent.X + 0.15f, 0.02f, 0.15f)),
            Line(zone.Transform, new Vector3(0f, floor, extent.Z / 2f), new Vector3(extent.X + 0.15f, 0.02f, 0.15f)),
        };
        zone.AddComponent<AreaOutline>(o =>
        {
            o.graphic = pad;
            o.lines = lines;
        });
        zone.AddComponent<TEffects>(e =>
        {
            e.detector = touch;
            e.detectorArea = area;
            e.graphic = pad;
        });
        return (area, pad);
    }

    private static MeshRenderer Line(Transform zone, Vector3 position, Vector3 size)
    {
        var line = new SceneObject("Outline", zone);
        line.Transform.LocalPosition = position;
        line.Transform.LocalScale = size;
        return line.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube);
            r.Material.Color = s_idle;
        });
    }

    private static Transform Brush(Vector3 position)
    {
        var brush = new SceneObject("Brush");
        brush.Transform.Position = position;
        brush.Transform.LocalScale = new Vector3(0.7f, 1.2f, 0.7f);
        Part(brush.Transform, PrimitiveType.Cylinder, Vector3.Zero, Vector3.One, Color.FromHex("#3FA7F0"));
        // Stripes make the spin visible.
        Part(brush.Transform, PrimitiveType.Cube, new Vector3(0f, 0f, 0.45f), new Vector3(0.15f, 2f, 0.15f), Color.FromHex("#F0F6FF"));
        Part(brush.Transform, PrimitiveType.Cube, new Vector3(0f, 0f, -0.45f), new Vector3(0.15f, 2f, 0.15f), Color.FromHex("#F0F6FF"));
        return brush.Transform;
    }

    private static ParticleSystem Jet(Vector3 position)
    {
        var jet = new SceneObject("Water Jet");
        jet.Transform.Position = position;
        jet.Transform.Rotation = Rotations.FromEuler(90f, 0f, 0f);
        return jet.AddComponent<ParticleSystem>(p =>
        {
            p.StartColor = new Color(0.75f, 0.9f, 1f, 0.85f);
            p.StartSize = 0.07f;
            p.StartSpeed = 2.5f;
            p.StartLifetime = 0.9f;
            p.EmissionRate = 120f;
            p.ConeAngle = 35f;
        });
    }

    private static void Solid(string name, Vector3 position, Vector3 size, Color color)
    {
        var solid = new SceneObject(name);
        solid.Transform.Position = position;
        solid.AddComponent<BoxCollider>(c => c.Size = size);
        Part(solid.Transform, PrimitiveType.Cube, Vector3.Zero, size, color);
    }

    private static void Slab(string name, Vector3 position, Vector3 size, Color color)
    {
        var slab = new SceneObject(name);
        slab.Transform.Position = position;
        Part(slab.Transform, PrimitiveType.Cube, Vector3.Zero, size, color);
    }

    private static void Part(Transform parent, PrimitiveType type, Vector3 position, Vector3 scale, Color color) =>
        PrimitivePart.Add(parent, type.ToString(), type, position, scale, color);
}
