using Orvanta.Vehicle;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Content.Customization;

/// <summary>
/// The one call a catalogue car's template builder makes to become customisable and upgradable: it adds the parts to
/// the model, the customisation and upgrade components and, on a driven car, the nitrous the nitro upgrades fill.
/// </summary>
internal static class CarCustomizationHook
{
    /// <summary>Fits the car built under <paramref name="root"/>; <paramref name="controller"/> is null on a showroom model.</summary>
    public static void Fit(SceneObject root, CarDesign car, VehicleController? controller)
    {
        var coins = CurrencyContent.Coins;
        var parts = new CarParts(root, car);
        var nitrous = controller is null ? null : root.AddComponent<NitrousModule>();
        root.AddComponent<CustomizableVehicle>(v => v.customizationGroups = CarCustomization.Groups(car, coins, parts, controller));
        root.AddComponent<UpgradableVehicle>(v => v.upgradeGroups = CarUpgrades.Groups(car, coins, controller, nitrous, root.GetComponent<Rigidbody>()));
        root.AddComponent<CustomizableVehiclePaintableBody>(p => p.meshes = Meshes(parts.BodyMeshes));
        root.AddComponent<CustomizableVehiclePaintableRim>(p => p.meshes = Meshes(parts.RimMeshes));
        root.AddComponent<CustomizableVehiclePaintableBrake>(p => p.meshes = Meshes(parts.BrakeMeshes));
    }

    private static CustomizableVehiclePaintablePart.MeshData[] Meshes(List<MeshRenderer> renderers) =>
        renderers.Select(r => new CustomizableVehiclePaintablePart.MeshData { renderer = r }).ToArray();
}
