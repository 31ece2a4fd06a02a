using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.DetectorSystem;
using Orvanta.MissionSystem;
using Roadhaven.Content.Navigation;
using Roadhaven.Content.UI;
using Roadhaven.Content.Vehicles;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Missions.Cargo;

/// <summary>
/// A trailer yard with loaded flatbed trailers: hitching one starts its delivery to an area across the map, which pays
/// coins once the trailer is towed into it.
/// </summary>
public static class CargoDeliveries
{
    private static readonly Color s_destinationColor = Color.FromHex("#F28C28");

    /// <summary>One delivery: its key, product, load, pay, where its trailer waits (from the yard's centre) and where it goes.</summary>
    public sealed record Delivery(string Key, string ProductKey, int CargoKg, int Coins, Color CargoColor, Vector3 TrailerOffset, Vector3 Destination);

    /// <summary>Registers the deliveries' texts and screens; after the settings content, whose localisation the texts join.</summary>
    public static void Register()
    {
        CargoTexts.Register();
        CargoScreenTemplates.Register();
    }

    /// <summary>
    /// Builds the yard at <paramref name="yard"/> (trailers facing +Z, drawbar first) and <paramref name="deliveries"/> in
    /// scene <paramref name="sceneName"/>, with a catalogue <paramref name="truckKey"/> parked just ahead of the first
    /// trailer, so anyone can reverse onto it and deliver without owning a truck; returns the missions.
    /// </summary>
    public static CargoMission[] Build(string sceneName, Vector3 yard, IReadOnlyList<Delivery> deliveries, string truckKey)
    {
        var root = new SceneObject("Trailer Yard");
        root.Transform.Position = yard;
        Pad(root.Transform, "Yard Surface", Vector3.Zero, new Vector3(16f, 0.03f, 20f), Color.FromHex("#8D9096"));
        MapViews.Icon(yard, "Trailer Yard Map Icon", MapIcons.TrailerYard);
        // On the compass and the screen too, so a new player finds where deliveries start.
        NavigationContent.Mark(root, MapIcons.TrailerYard.Color, withRoute: false);
        var missions = deliveries.Select(d => Mission(sceneName, root.Transform, yard, d)).ToArray();
        if (missions.Length > 0)
        {
            var truck = new SceneObject("Yard Truck");
            truck.Transform.Position = missions[0].trailer.AttachPoint!.Position with { Y = yard.Y + 1.2f } + new Vector3(0f, 0f, TruckStandOff);
            truck.AddComponent<ParkedVehicleSpawner>(s => s.vehicleKey = truckKey);
        }
        return missions;
    }

    /// <summary>From the first trailer's drawbar to the parked truck's middle: its hitch a few metres short of the drawbar.</summary>
    private const float TruckStandOff = 6.5f;

    private static CargoMission Mission(string sceneName, Transform yardRoot, Vector3 yard, Delivery delivery)
    {
        var at = yard + delivery.TrailerOffset;
        var trailerObject = EngineObject.Instantiate(TrailerTemplate.Create(), at with { Y = yard.Y + TrailerTemplate.RestHeight + 0.05f }, Quaternion.Identity);
        trailerObject.Name = delivery.Key + " Trailer";
        var load = new SceneObject("Load", trailerObject.Transform);
        load.AddComponent<CargoType>(c => c.Mass = delivery.CargoKg);
        Pad(load.Transform, "Crates", new Vector3(0f, 0.65f, -0.2f), new Vector3(1.7f, 0.9f, 3.4f), delivery.CargoColor);

        var destination = Destination(delivery);
        var mission = new SceneObject(delivery.Key);
        mission.SetActive(false);
        mission.Transform.SetParent(yardRoot);
        var (infoBox, product, price) = InfoBox(mission.Transform, delivery);
        mission.AddComponent<MissionRewards>(r => r.currencies = [new MissionRewards.CurrencyReward(CurrencyContent.Coins, delivery.Coins)]);
        var cargo = mission.AddComponent<CargoMission>(m =>
        {
            m.missionData = new Mission(delivery.Key, new SceneRef(sceneName), delivery.Key, enableSaves: true);
            m.startEvent = MissionBehaviour.Method.Manual;
            m.ProductName = CargoTexts.Of(delivery.ProductKey);
            m.infoBox = infoBox;
            m.productText = product;
            m.priceText = price;
            m.destination = destination;
            m.trailer = trailerObject.GetComponent<Trailer>()!;
        });
        mission.SetActive(true);
        return cargo;
    }

    /// <summary>The area the trailer goes to, hidden until its delivery starts, with its compass and screen markers and route.</summary>
    private static CargoDestination Destination(Delivery delivery)
    {
        var area = new SceneObject(delivery.Key + " Destination");
        area.Transform.Position = delivery.Destination;
        area.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(16f, 5f, 16f);
            c.Center = new Vector3(0f, 2.5f, 0f);
            c.IsTrigger = true;
        });
        var detector = area.AddComponent<TaggedObjectDetector>();
        Pad(area.Transform, "Drop Zone", new Vector3(0f, 0.04f, 0f), new Vector3(16f, 0.02f, 16f), s_destinationColor.WithAlpha(0.45f));
        var destination = area.AddComponent<CargoDestination>(d => d.detector = detector);
        NavigationContent.Mark(area, s_destinationColor, withRoute: true);
        // A child of the area, so it shows on the maps exactly while the delivery runs.
        MapViews.Icon(area.Transform, "Cargo Destination Map Icon", MapIcons.Cargo, 12f);
        return destination;
    }

    /// <summary>The sign over the waiting trailer: the product with its weight, and the pay in coins.</summary>
    private static (SceneObject Box, Label Product, Label Price) InfoBox(Transform parent, Delivery delivery)
    {
        var box = new SceneObject(delivery.Key + " Info Box", parent);
        var canvas = RectTransform.Create("Sign", box.Transform);
        canvas.SceneObject.AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.WorldSpace);
        canvas.SizeDelta = new Vector2(640f, 220f);
        // Over the trailer's middle, read from behind it where the truck backs up.
        canvas.Transform.LocalPosition = new Vector3(0f, 2.6f, -TrailerTemplate.DrawbarLength);
        canvas.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        canvas.Transform.LocalScale = new Vector3(0.006f);
        Box(canvas, UIPalette.HudPanelSolid, 24f, 4f, s_destinationColor);
        var product = Text(Place(canvas, "Product", 20f, 16f, 600f, 100f), string.Empty, 56f, UIPalette.HudText, TextAlignment.MiddleCenter, FontStyle.Bold);
        var price = Text(Place(canvas, "Price", 20f, 116f, 420f, 90f), string.Empty, 60f, s_destinationColor, TextAlignment.MiddleRight, FontStyle.Bold);
        LocalizedText(Place(canvas, "Coins", 450f, 116f, 170f, 90f), MissionTexts.Of("coins"), 40f, UIPalette.HudText);
        return (box, product, price);
    }

    private static void Pad(Transform parent, string name, Vector3 position, Vector3 size, Color color) =>
        PrimitivePart.Add(parent, name, PrimitiveType.Cube, position, size, color);
}
