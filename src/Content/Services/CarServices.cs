using System.Numerics;
using Orvanta.TransportSystem;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DamageSystem;
using Orvanta.Vehicle.DirtIntegration;
using Orvanta.Vehicle.DirtSystem;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.Vehicle.LicensePlateSystem;
using Orvanta.Vehicle.ParkingSystem;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;
using Roadhaven.Game.Glue.Services;

namespace Roadhaven.Content.Services;

/// <summary>
/// What every drivable car carries for the service areas: a stored fuel tank the engine burns by its power, stored dirt
/// that grows with driving (faster on dusty ground) and shows as mud on the lower body, a random plate, and the parts that let it
/// be washed, refuelled, towed, repaired and parked, paying in coins.
/// </summary>
internal static class CarServices
{
    public const float TankCapacity = 45f;

    /// <summary>Litres a car holds the first time it is driven.</summary>
    public const float FirstFill = 30f;

    public static void Equip(SceneObject root, CarDesign car)
    {
        var drivable = root.GetComponent<DrivableVehicle>()!;

        // Arcade consumption: a full-throttle run empties the tank in a few minutes rather than hours.
        root.AddComponent<FuelTank>(t =>
        {
            t.Capacity = TankCapacity;
            t.Amount = FirstFill;
            t.ConsumptionPerKilowattHour = 6f;
            t.IdleConsumption = 3f;
        });
        root.GetComponent<VehicleController>()!.RefreshModules();
        var fuel = root.AddComponent<FuelTankModule>(m =>
        {
            m.enableSaves = true;
            m.identifier = car.Key + "_fuel";
            m.initialValue = FirstFill;
        });
        var refuellable = root.AddComponent<RefuellableVehicle>(r => r.FuelModule = fuel);
        root.AddComponent<DrivableRefuellableVehicle>(l =>
        {
            l.refuelController = refuellable;
            l.driveController = drivable;
        });
        root.AddComponent<Transportable>(t => t.root = root.Transform);
        root.AddComponent<CoinServicePayer>(p => p.currency = CurrencyContent.Coins);

        var dirt = root.AddComponent<DirtableVehicle>(d =>
        {
            d.dirtAmount = 0.35f;
            d.enableSaves = true;
            d.identifier = car.Key + "_dirt";
        });
        root.AddComponent<DrivingDirtSource>(s => s.vehicle = dirt);
        var washable = root.AddComponent<WashableVehicle>(w => w.dirtableVehicle = dirt);
        root.AddComponent<DrivableWashableVehicle>(l =>
        {
            l.washController = washable;
            l.driveController = drivable;
        });
        var chassis = Find(root, "Chassis");
        root.AddComponent<VehicleDirtinessEffect>(e =>
        {
            e.vehicle = dirt;
            e.vehicleBodyMesh = chassis;
        });
        root.AddComponent<MudSplash>(m =>
        {
            m.dissolveSource = chassis;
            m.panels = MudPanels(chassis.Transform, car);
        });

        var damage = root.AddComponent<DamageableVehicle>(d =>
        {
            d.enableSaveLoad = true;
            d.identifier = car.Key + "_damage";
        });
        root.AddComponent<CollisionDamage>(c => c.vehicle = damage);
        root.AddComponent<VehicleDamageEffect>(e =>
        {
            e.vehicle = damage;
            e.controller = root.GetComponent<VehicleController>();
            e.dents = Dents(chassis.Transform, car);
        });
        root.AddComponent<ParkableVehicle>();
        Plate(root, car);
    }

    /// <summary>A plate label on a small world canvas over the rear plate, with a random number.</summary>
    private static void Plate(SceneObject root, CarDesign car)
    {
        var plate = Find(root, "Plate").Transform;
        var canvas = RectTransform.Create("Plate Text", plate.Parent);
        canvas.SceneObject.AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.WorldSpace);
        canvas.SizeDelta = new Vector2(500f, 120f);
        canvas.Transform.LocalPosition = plate.LocalPosition - new Vector3(0f, 0f, 0.02f);
        // Facing the way the car drives, so the plate reads from behind the car and is not painted from in front of it.
        canvas.Transform.LocalRotation = Quaternion.Identity;
        canvas.Transform.LocalScale = new Vector3(0.001f);
        var label = canvas.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = 84f;
            l.Color = Color.FromHex("#1A1A1A");
            l.FontStyle = FontStyle.Bold;
            l.RaycastTarget = false;
        });
        root.AddComponent<LicensePlate>(p =>
        {
            p.plateNumber = LicensePlateUtility.GenerateRandom();
            p.plateTexts = [label];
        });
    }

    private static readonly Color s_mud = Color.FromHex("#6B5538");

    /// <summary>Thin panels just outside both sides and the rear of the body, from its bottom edge up.</summary>
    private static MeshRenderer[] MudPanels(Transform chassis, CarDesign car)
    {
        var size = car.BodySize;
        var bottom = chassis.LocalPosition.Y - size.Y / 2f + 0.02f;
        (Vector3 Position, Vector3 Size)[] panels =
        [
            (new Vector3(-size.X / 2f - 0.012f, bottom, 0f), new Vector3(0.02f, 0.01f, size.Z * 0.96f)),
            (new Vector3(size.X / 2f + 0.012f, bottom, 0f), new Vector3(0.02f, 0.01f, size.Z * 0.96f)),
            (new Vector3(0f, bottom, -size.Z / 2f - 0.012f), new Vector3(size.X * 0.96f, 0.01f, 0.02f)),
        ];
        return panels.Select(p =>
        {
            var panel = new SceneObject("Mud", chassis.Parent);
            panel.Transform.LocalPosition = p.Position + new Vector3(0f, p.Size.Y / 2f, 0f);
            panel.Transform.LocalScale = p.Size;
            return panel.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube);
                r.Material.Color = s_mud;
            });
        }).ToArray();
    }

    private static readonly Color s_dent = Color.FromHex("#2E2B28");

    /// <summary>Dark scrapes just outside the body: the rear first, which the follow camera sees, then the front corners, the sides and the bonnet.</summary>
    private static MeshRenderer[] Dents(Transform chassis, CarDesign car)
    {
        var half = car.BodySize / 2f;
        var middle = chassis.LocalPosition;
        (Vector3 Position, Vector3 Size)[] dents =
        [
            (new Vector3(-half.X * 0.2f, half.Y * 0.2f, -half.Z - 0.014f), new Vector3(half.X * 0.7f, half.Y * 0.4f, 0.02f)),
            (new Vector3(-half.X * 0.55f, 0f, half.Z + 0.014f), new Vector3(half.X * 0.6f, half.Y * 0.5f, 0.02f)),
            (new Vector3(half.X * 0.55f, -half.Y * 0.2f, half.Z + 0.014f), new Vector3(half.X * 0.5f, half.Y * 0.45f, 0.02f)),
            (new Vector3(-half.X - 0.014f, -half.Y * 0.1f, half.Z * 0.45f), new Vector3(0.02f, half.Y * 0.6f, half.Z * 0.5f)),
            (new Vector3(half.X + 0.014f, 0f, -half.Z * 0.3f), new Vector3(0.02f, half.Y * 0.5f, half.Z * 0.55f)),
            (new Vector3(-half.X * 0.2f, half.Y + 0.014f, half.Z * 0.6f), new Vector3(half.X * 0.9f, 0.02f, half.Z * 0.35f)),
        ];
        return dents.Select(d =>
        {
            var dent = new SceneObject("Dent", chassis.Parent);
            dent.Transform.LocalPosition = middle + d.Position;
            dent.Transform.LocalScale = d.Size;
            return dent.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube);
                r.Material.Color = s_dent;
                r.Enabled = false;
            });
        }).ToArray();
    }

    private static MeshRenderer Find(SceneObject root, string name) =>
        root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).First(r => r.SceneObject.Name == name);
}
