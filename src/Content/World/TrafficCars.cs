/*
 * Makes the templates for traffic cars out of scaled cubes and cylinders. All pairs each paint
 * with a shape and wraps Build in a template's callback. Build puts the physics and traffic
 * components on the root, then adds child parts through its local function Part, which also sorts
 * their renderers into two lists. The level-of-detail group is made from those lists, so it has to
 * come last. Meshes and the tyre, glass and lamp materials are static and shared between cars.
 */
using System.Numerics;
using Roadhaven.Content.ComputerDrivers;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Content.World;

/// <summary>
/// The recipes of the traffic's cars: hatchbacks, saloons, vans and a small lorry in friendly colours. Each has a body
/// and details under a two-level level-of-detail group (far away only the renderers named "Body" show), and a kinematic
/// box collider that the traffic carries along.
/// </summary>
internal static class TrafficCars
{
    private static readonly Mesh s_cube = PrimitiveMeshes.Cube();
    private static readonly Mesh s_wheel = PrimitiveMeshes.Cylinder(0.5f, 1f, 8);
    private static readonly Material s_tyre = new("Tyre") { Color = Color.FromHex("#222326") };
    private static readonly Material s_glass = Glossy("Car Glass", "#2C3A48", 0.8f);
    private static readonly Material s_lamp = new("Car Lamp") { Color = Color.FromHex("#FFF6D8") };

    /// <summary>
    /// The number of paints sets the number of templates; a ninth would add another hatchback, as 8
    /// % 4 is 0.
    /// </summary>
    private static readonly string[] s_paints = ["#C8372D", "#2F6DB5", "#F2F2EE", "#2B2D31", "#E0A526", "#4C9A5B", "#8A8F96", "#7A3B8F"];

    /// <summary>One template per shape and paint.</summary>
    public static List<ObjectTemplate> All()
    {
        var templates = new List<ObjectTemplate>();
        for (var i = 0; i < s_paints.Length; i++)
        {
            // Made outside the callback, so all cars built from one template share this paint.
            var paint = Glossy($"Car Paint {i}", s_paints[i], 0.6f);
            // Shapes cycle with the index instead of combining with every paint: index 5 is a
            // saloon, and eight paints give two templates of each shape.
            var shape = (CarShape)(i % 4);
            templates.Add(new ObjectTemplate($"Traffic {shape} {i}", root => Build(root, shape, paint)));
        }
        return templates;
    }

    /// <summary>
    /// All casts 0 to 3 to this type, so the order decides which paint a shape gets, and a new
    /// member also needs a larger modulus there.
    /// </summary>
    private enum CarShape
    {
        Hatchback,
        Saloon,
        Van,
        Lorry,
    }

    private static void Build(SceneObject root, CarShape shape, Material paint)
    {
        // Metres; cabinShift moves the cabin along Z, where positive is toward the head lamps. The
        // lorry's cabin sits forward to leave room for the cargo box.
        var (length, width, bodyHeight, cabinLength, cabinHeight, cabinShift) = shape switch
        {
            CarShape.Hatchback => (3.9f, 1.75f, 0.75f, 2.2f, 0.65f, -0.4f),
            CarShape.Saloon => (4.6f, 1.8f, 0.7f, 2.4f, 0.6f, -0.1f),
            CarShape.Van => (4.9f, 1.95f, 0.95f, 3.6f, 1f, -0.5f),
            _ => (6.5f, 2.3f, 1.1f, 1.8f, 1.2f, 2.1f),
        };
        // On the computer drivers' layer, so their obstacle sensors see the traffic and race opponents brake for it.
        root.Layer = ComputerDriverCar.VehicleLayer;
        root.AddComponent<TrafficCar>(c => c.Length = length);
        // Kinematic: the traffic moves the car, and a player who runs into it is stopped as by a real one.
        var roof = shape == CarShape.Lorry ? 0.35f + bodyHeight + 1.8f : 0.35f + bodyHeight + cabinHeight;
        root.AddComponent<BoxCollider>(c =>
        {
            // The box runs from 0.3 above the ground to the roof. A hatchback's roof is 0.35 +
            // 0.75 + 0.65 = 1.75, so its box is 1.45 high and centred at 1.025.
            c.Size = new Vector3(width, roof - 0.3f, length);
            c.Center = new Vector3(0f, 0.3f + (roof - 0.3f) * 0.5f, 0f);
        });
        root.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var lodParts = new List<MeshRenderer>();
        var bodyParts = new List<MeshRenderer>();
        Part("Body", s_cube, paint, new Vector3(0f, 0.35f + bodyHeight * 0.5f, 0f), new Vector3(width, bodyHeight, length), body: true);
        Part("Cabin Body", s_cube, shape == CarShape.Lorry ? paint : s_glass, new Vector3(0f, 0.35f + bodyHeight + cabinHeight * 0.5f, cabinShift), new Vector3(width * 0.9f, cabinHeight, cabinLength), body: true);
        if (shape == CarShape.Lorry)
            Part("Cargo Body", s_cube, Glossy("Cargo Box", "#E8E4DA", 0.2f), new Vector3(0f, 0.35f + bodyHeight + 0.9f, -0.9f), new Vector3(width, 1.8f, 4.4f), body: true);
        // Axles sit 0.8 in from each end: 1.15 from the middle for a hatchback 3.9 long.
        var axle = length * 0.5f - 0.8f;
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var wheel = Part("Wheel", s_wheel, s_tyre, new Vector3(x * width * 0.45f, 0.35f, z * axle), new Vector3(0.68f, 0.22f, 0.68f), body: false);
            // Lays the cylinder on its side, so its local Y, scaled to the 0.22 width, runs across
            // the car.
            wheel.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
        }
        // The lamps' front faces stand 0.03 ahead of the body, so the two surfaces never coincide.
        foreach (var x in new[] { -1f, 1f })
            Part("Head Lamp", s_cube, s_lamp, new Vector3(x * width * 0.33f, 0.35f + bodyHeight * 0.6f, length * 0.5f + 0.01f), new Vector3(0.35f, 0.15f, 0.04f), body: false);

        var lod = root.AddComponent<LodGroup>();
        // The lists are copied to arrays here, so a part added later would belong to neither
        // level. Body renderers are in both, because each level names everything it shows.
        lod.SetLods([new LodLevel(0.05f, lodParts.ToArray()), new LodLevel(0.008f, bodyParts.ToArray())]);
        lod.RecalculateBounds();

        // Position and scale are relative to the root. The renderer is returned so that the caller
        // can adjust the part further, as the wheels do.
        MeshRenderer Part(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, bool body)
        {
            var part = new SceneObject(name, root.Transform);
            part.Transform.LocalPosition = position;
            part.Transform.LocalScale = scale;
            var renderer = part.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.SharedMaterial = material;
            });
            lodParts.Add(renderer);
            if (body) bodyParts.Add(renderer);
            return renderer;
        }
    }

    /// <summary>
    /// Each call creates a new material; sharing comes from keeping the result, as s_glass does.
    /// </summary>
    private static Material Glossy(string name, string hex, float smoothness)
    {
        var material = new Material(name) { Color = Color.FromHex(hex) };
        material.SetFloat(Material.SmoothnessProperty, smoothness);
        return material;
    }
}
