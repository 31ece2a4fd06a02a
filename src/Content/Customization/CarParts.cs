/*
 * Adds the optional parts to a built car model and sorts their meshes by the paint that covers
 * them. The constructor does all the work in one pass: it finds the body and wheel visuals by
 * name, builds every rim and spoiler kind, and fills the three mesh lists along the way.
 * CarCustomization then picks objects from Rims and Spoilers by kind index, and
 * CarCustomizationHook hands the mesh lists to the paintable components. The kind tables, the
 * picture arrays and the switches in BuildRim and BuildSpoiler share that index, so they must
 * change together.
 */
using System.Numerics;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Customization;

/// <summary>
/// The parts the customisation adds to a car's model: a brake disc and every rim kind on each wheel, every spoiler kind
/// on the tail, and the lists of meshes that each paint covers. The model's own rim becomes the factory rim and its own
/// wing, where it has one, the factory spoiler.
/// </summary>
internal sealed class CarParts
{
    /// <summary>
    /// Id becomes part of the item identifier, and Price is the base price before the car's price
    /// scale.
    /// </summary>
    public sealed record Kind(string Id, string Name, int Price);

    /// <summary>
    /// The order is a contract: index 0 is the factory rim, and the others select the case in
    /// BuildRim and the picture in s_rimPictures.
    /// </summary>
    public static readonly Kind[] RimKinds = [new("factory", "Factory", 0), new("star", "Star Five", 700), new("dish", "Deep Dish", 1100), new("turbine", "Turbine", 1500)];

    /// <summary>
    /// Ordered like RimKinds, for BuildSpoiler and s_spoilerPictures.
    /// </summary>
    public static readonly Kind[] SpoilerKinds = [new("factory", "Factory", 0), new("ducktail", "Duck Tail", 900), new("street", "Street Wing", 1500), new("race", "Race Wing", 2400)];

    /// <summary>
    /// Drawn on first use and then shared by all cars. A kind added without a picture here makes
    /// RimPicture throw an index error.
    /// </summary>
    private static readonly Lazy<Sprite[]> s_rimPictures = new(() => [PartPicture.Rim(2, 0.2f), PartPicture.Rim(5, 0.25f), PartPicture.Rim(0, 0.3f), PartPicture.Rim(12, 0.18f)]);

    private static readonly Lazy<Sprite[]> s_spoilerPictures = new(() => [PartPicture.Spoiler(0f, 0f), PartPicture.Spoiler(0.12f, 0.5f), PartPicture.Spoiler(0.35f, 0.9f), PartPicture.Spoiler(0.6f, 1.1f)]);

    /// <summary>
    /// Compared with the exact names of the body's direct children; other children are left out of
    /// the body paint.
    /// </summary>
    private static readonly string[] s_bodyPanels = ["Chassis", "Cabin", "Mirror"];

    public static Sprite RimPicture(int kind) => s_rimPictures.Value[kind];

    public static Sprite SpoilerPicture(int kind) => s_spoilerPictures.Value[kind];

    /// <summary>Per spoiler kind, the object shown while it is chosen (none for a car that has no factory wing).</summary>
    public SceneObject?[] Spoilers { get; }

    /// <summary>Per rim kind, one object per wheel.</summary>
    public SceneObject[][] Rims { get; }

    /// <summary>
    /// The named body panels plus the duck tail, which is painted to match them.
    /// </summary>
    public List<MeshRenderer> BodyMeshes { get; } = new();

    /// <summary>
    /// Covers rims of every kind, so a new paint also reaches those not currently chosen.
    /// </summary>
    public List<MeshRenderer> RimMeshes { get; } = new();

    public List<MeshRenderer> BrakeMeshes { get; } = new();

    /// <summary>
    /// Run this once per model. The factory rims and wing are moved under new holders, so a second
    /// run on the same root would no longer find them by name.
    /// </summary>
    public CarParts(SceneObject root, CarDesign car)
    {
        var body = Child(root, "Body") ?? throw new InvalidOperationException($"The car {car.Key} has no body to customise.");
        foreach (var panel in body.Transform.Children.Select(c => c.SceneObject).Where(o => s_bodyPanels.Contains(o.Name)))
            if (panel.GetComponent<MeshRenderer>() is { } renderer) BodyMeshes.Add(renderer);

        // OfType drops the nulls, so a missing wheel visual is skipped and each rim kind simply
        // gets fewer objects.
        var visuals = Enumerable.Range(0, 4).Select(i => Child(root, "Wheel Visual " + i)).OfType<SceneObject>().ToArray();
        // Indexed as Rims[kind][wheel]. Both ToArray calls matter: a lazy query would build the
        // rims again each time it was read.
        Rims = RimKinds.Select((_, kind) => visuals.Select(v => BuildRim(v, car, kind)).ToArray()).ToArray();
        foreach (var visual in visuals) BrakeDisc(visual, car);
        Spoilers = SpoilerKinds.Select((_, kind) => BuildSpoiler(body, car, kind)).ToArray();
    }

    /// <summary>
    /// Looks at direct children only and returns the first match, or null.
    /// </summary>
    private static SceneObject? Child(SceneObject parent, string name) =>
        parent.Transform.Children.Select(c => c.SceneObject).FirstOrDefault(o => o.Name == name);

    /// <summary>
    /// Builds one kind on one wheel, under its own holder, so the kind can be shown or hidden as a
    /// unit.
    /// </summary>
    private SceneObject BuildRim(SceneObject visual, CarDesign car, int kind)
    {
        var rim = new SceneObject(RimKinds[kind].Name + " Rim", visual.Transform);
        // Wheels at negative X face the negative side; an X of exactly 0 counts as positive.
        var outward = visual.Transform.LocalPosition.X < 0f ? -1f : 1f;
        var r = car.WheelRadius;
        // Primitive cylinders are two units tall, so the tyre's side lies at half the wheel's width; the rim sits just outside it.
        var face = outward * (car.WheelWidth * 0.5f + 0.012f);
        switch (kind)
        {
            case 0:
                // The model's own rim and spoke.
                foreach (var part in visual.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name is "Rim" or "Spoke").ToList())
                {
                    // ToList above takes a snapshot first, because moving a part changes the child
                    // list being walked.
                    part.Transform.SetParent(rim.Transform, worldPositionStays: false);
                    // Factory spokes are moved but not listed, so rim paint leaves them as they
                    // are.
                    if (part.Name == "Rim" && part.GetComponent<MeshRenderer>() is { } renderer) RimMeshes.Add(renderer);
                }
                break;
            case 1:
                Disc(rim, face, r * 0.5f, 0.016f);
                Spokes(rim, face + outward * 0.006f, r, 5, 0.07f);
                break;
            case 2:
                Disc(rim, face, r * 1.35f, 0.016f);
                // The fixed dark colour keeps this centre cap out of RimMeshes, so it stays dark
                // under any rim paint.
                Disc(rim, face + outward * 0.01f, r * 0.45f, 0.016f, Color.FromHex("#2B2D31"));
                break;
            // Index 3, the turbine; a further kind would also land here until it gets its own
            // case.
            default:
                Disc(rim, face, r * 0.4f, 0.016f);
                Spokes(rim, face + outward * 0.006f, r, 12, 0.035f);
                break;
        }
        return rim;
    }

    private void Disc(SceneObject rim, float x, float diameter, float thickness, Color? color = null)
    {
        // The Z turn lays the cylinder's axis along the axle. Its two-unit height is why the
        // thickness is halved: 0.016 becomes a scale of 0.008.
        var renderer = Shape(rim, "Disc", PrimitiveType.Cylinder, new Vector3(x, 0f, 0f), new Vector3(diameter, thickness / 2f, diameter), Rotations.FromEuler(0f, 0f, 90f));
        if (color is { } fixedColor) renderer.Material.Color = fixedColor;
        else RimMeshes.Add(renderer);
    }

    private void Spokes(SceneObject rim, float x, float radius, int count, float width)
    {
        for (var i = 0; i < count; i++)
        {
            // Five spokes stand at 0, 72, 144, 216 and 288 degrees.
            var angle = 360f / count * i;
            var direction = Vector3.Transform(Vector3.UnitY, Rotations.FromEuler(angle, 0f, 0f));
            // The cube gets the same turn as its direction, so its length points outwards. Centred
            // at 0.33 of the radius and 0.62 long, it reaches from 0.02 to 0.64 of the radius.
            var spoke = Shape(rim, "Spoke", PrimitiveType.Cube, new Vector3(x, 0f, 0f) + direction * radius * 0.33f, new Vector3(0.012f, radius * 0.62f, width), Rotations.FromEuler(angle, 0f, 0f));
            RimMeshes.Add(spoke);
        }
    }

    /// <summary>
    /// Hangs on the wheel visual rather than on a rim holder, so it does not belong to any one rim
    /// kind.
    /// </summary>
    private void BrakeDisc(SceneObject visual, CarDesign car)
    {
        var outward = visual.Transform.LocalPosition.X < 0f ? -1f : 1f;
        // Just outside the tyre's side, behind the rim, so it shows between the spokes.
        var disc = Shape(visual, "Brake Disc", PrimitiveType.Cylinder, new Vector3(outward * (car.WheelWidth * 0.5f + 0.004f), 0f, 0f),
            new Vector3(car.WheelRadius * 1.2f, 0.003f, car.WheelRadius * 1.2f), Rotations.FromEuler(0f, 0f, 90f));
        BrakeMeshes.Add(disc);
    }

    private SceneObject? BuildSpoiler(SceneObject body, CarDesign car, int kind)
    {
        var size = car.BodySize;
        // The body's top in its own space: a drop of 0.2 and a height of 0.6 give 0.4. The tail
        // lies at negative Z, half the body length back.
        var top = -car.BodyDrop + size.Y;
        var tail = -size.Z / 2f;
        if (kind == 0)
        {
            // The null keeps its place in Spoilers, so the later kinds still line up with their
            // index.
            if (!car.HasWing) return null;
            var factory = new SceneObject("Factory Spoiler", body.Transform);
            foreach (var part in body.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name is "Wing" or "Wing Post").ToList())
                part.Transform.SetParent(factory.Transform, worldPositionStays: false);
            return factory;
        }
        var spoiler = new SceneObject(SpoilerKinds[kind].Name, body.Transform);
        var trim = car.Trim;
        switch (kind)
        {
            case 1:
                // The only spoiler piece added to BodyMeshes; it starts in the catalogue paint and
                // then follows the body paint.
                BodyMeshes.Add(Painted(spoiler, new Vector3(0f, top + 0.04f, tail + 0.12f), new Vector3(size.X * 0.9f, 0.07f, 0.22f), Rotations.FromEuler(-12f, 0f, 0f), car.Paint));
                break;
            default:
                // Kind 2 is the street wing, kind 3 the taller and deeper race wing. Both take the
                // trim colour and join no paint list.
                var height = kind == 2 ? 0.22f : 0.4f;
                var chord = kind == 2 ? 0.28f : 0.38f;
                Painted(spoiler, new Vector3(0f, top + height, tail + 0.22f), new Vector3(size.X * (kind == 2 ? 0.9f : 1.02f), 0.05f, chord), Rotations.FromEuler(-6f, 0f, 0f), trim);
                foreach (var side in new[] { -1f, 1f })
                {
                    // A post centred at half the wing height spans from the body's top to the
                    // wing.
                    Painted(spoiler, new Vector3(side * size.X * 0.32f, top + height / 2f, tail + 0.24f), new Vector3(0.05f, height, 0.14f), Quaternion.Identity, trim);
                    // End plates, for the race wing only. On a 1.8 wide body they sit at 0.9
                    // either side, just inside the wing's 0.918 half width.
                    if (kind == 3) Painted(spoiler, new Vector3(side * size.X * 0.5f, top + height, tail + 0.22f), new Vector3(0.03f, 0.18f, chord + 0.06f), Quaternion.Identity, trim);
                }
                break;
        }
        return spoiler;
    }

    /// <summary>
    /// Sets a colour but joins no list; the caller decides whether a paint should cover the piece.
    /// </summary>
    private static MeshRenderer Painted(SceneObject parent, Vector3 position, Vector3 scale, Quaternion rotation, Color color)
    {
        var renderer = Shape(parent, "Spoiler Part", PrimitiveType.Cube, position, scale, rotation);
        renderer.Material.Color = color;
        return renderer;
    }

    /// <summary>
    /// Position, rotation and scale are relative to the parent, so a shape moves with its wheel or
    /// body.
    /// </summary>
    private static MeshRenderer Shape(SceneObject parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var shape = new SceneObject(name, parent.Transform);
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalRotation = rotation;
        shape.Transform.LocalScale = scale;
        return shape.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(type);
            r.Material.SetFloat(Material.SmoothnessProperty, 0.6f);
        });
    }
}
