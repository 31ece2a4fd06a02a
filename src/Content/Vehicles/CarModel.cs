/*
 * Assembles a car from coloured cubes and cylinders placed in the root's space, where X runs left
 * to right, Y up and Z towards the front, with the origin at the suspension tops. Build is the way
 * in: it hangs the bodywork on one "Body" node, has Lights add the switchable lamps and hand them
 * to a VehicleLights component on the root, then makes the wheels and returns them. Box and Shape
 * create each part. Body height and wheel height both come from WheelRestDrop, so a change to mass
 * or springs moves them together.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Content.Vehicles;

/// <summary>Builds a car's low-poly look from primitives: body, cabin, glass, bumpers, lights and wheels.</summary>
internal static class CarModel
{
    private static readonly Color s_glass = Color.FromHex("#1E3346");
    private static readonly Color s_headlight = Color.FromHex("#FFF6D8");
    private static readonly Color s_taillight = Color.FromHex("#D0202A");
    /// <summary>
    /// Pure white, so a lit beam stands out from the cream headlight it covers.
    /// </summary>
    private static readonly Color s_beam = Color.FromHex("#FFFFFF");
    private static readonly Color s_indicator = Color.FromHex("#FFA319");
    private static readonly Color s_tyre = Color.FromHex("#1B1B1D");
    private static readonly Color s_plate = Color.FromHex("#F1F1EA");

    /// <summary>The wheel corners in the order front left, front right, rear left, rear right.</summary>
    public static Vector3[] WheelCorners(CarDesign car) =>
    [
        new(-car.Track / 2f, 0f, car.Wheelbase / 2f),
        new(car.Track / 2f, 0f, car.Wheelbase / 2f),
        new(-car.Track / 2f, 0f, -car.Wheelbase / 2f),
        new(car.Track / 2f, 0f, -car.Wheelbase / 2f),
    ];

    /// <summary>Where a wheel's centre rests below its suspension top: the spring's length less its sag under the car's weight.</summary>
    public static float WheelRestDrop(CarDesign car) => car.SpringLength - car.MassKg * 9.81f / (4f * car.SpringStiffness);

    /// <summary>Adds the body under <paramref name="root"/>; returns the four wheel visuals in corner order.</summary>
    public static Transform[] Build(SceneObject root, CarDesign car)
    {
        var body = new SceneObject("Body", root.Transform).Transform;
        var size = car.BodySize;
        // Negative because the body hangs below the root. With the default mass, spring and wheel
        // values the wheels rest 0.226 down and the body's bottom is 0.099 higher, giving about
        // -0.127.
        var bottom = -car.BodyDrop;
        var halfLength = size.Z / 2f;

        // Boxes are placed by their centre, hence half the height is added to the bottom; the same
        // pattern recurs in the parts below.
        Box(body, "Chassis", new Vector3(0f, bottom + size.Y / 2f, 0f), size, car.Paint, 0.7f, 0.35f);
        // The extra 0.04 of width makes the sill stand out 0.02 on each side instead of lying
        // level with the paint.
        Box(body, "Sill", new Vector3(0f, bottom + 0.06f, 0f), new Vector3(size.X + 0.04f, 0.12f, size.Z - 0.5f), car.Trim, 0.2f);
        // Reaches from 0.04 inside the body to 0.12 beyond it, so no gap shows between the two.
        Box(body, "Front Bumper", new Vector3(0f, bottom + 0.14f, halfLength + 0.04f), new Vector3(size.X + 0.02f, 0.22f, 0.16f), car.Trim, 0.25f);
        Box(body, "Rear Bumper", new Vector3(0f, bottom + 0.14f, -halfLength - 0.04f), new Vector3(size.X + 0.02f, 0.22f, 0.16f), car.Trim, 0.25f);
        Box(body, "Grille", new Vector3(0f, bottom + size.Y * 0.55f, halfLength + 0.01f), new Vector3(size.X * 0.45f, size.Y * 0.25f, 0.04f), Color.FromHex("#111214"), 0.3f);
        Box(body, "Plate", new Vector3(0f, bottom + size.Y * 0.45f, -halfLength - 0.01f), new Vector3(0.5f, 0.12f, 0.03f), s_plate, 0.3f);
        // The default stripe colour is clear, so a car that names no stripe gets no box here.
        if (car.Stripe.A > 0f)
            Box(body, "Stripe", new Vector3(0f, bottom + size.Y + 0.005f, 0f), new Vector3(size.X * 0.22f, 0.02f, size.Z + 0.01f), car.Stripe, 0.7f, 0.35f);

        // Minus one is the left side, the same sign WheelCorners uses for the left wheels.
        foreach (var side in new[] { -1f, 1f })
        {
            // Covers 0.24 to 0.44 of the body width from the middle, which clears the grille's
            // edge at 0.225.
            Box(body, "Headlight", new Vector3(side * size.X * 0.34f, bottom + size.Y * 0.62f, halfLength + 0.015f), new Vector3(size.X * 0.2f, size.Y * 0.2f, 0.05f), s_headlight, 0.9f);
            Box(body, "Taillight", new Vector3(side * size.X * 0.36f, bottom + size.Y * 0.65f, -halfLength - 0.015f), new Vector3(size.X * 0.18f, size.Y * 0.16f, 0.05f), s_taillight, 0.8f);
            Box(body, "Mirror", new Vector3(side * (size.X / 2f + 0.08f), bottom + size.Y + 0.08f, -car.CabinBack + car.CabinSize.Z * 0.42f), new Vector3(0.14f, 0.1f, 0.16f), car.Paint, 0.7f, 0.35f);
        }

        Lights(root, body, car);

        var cabin = car.CabinSize;
        // The cabin stands on top of the body, and a positive CabinBack moves it towards the rear,
        // along minus Z.
        var cabinCentre = new Vector3(0f, bottom + size.Y + cabin.Y / 2f, -car.CabinBack);
        Box(body, "Cabin", cabinCentre, cabin, car.Paint, 0.7f, 0.35f);
        // Glass slightly proud of the cabin on each face, so the panes read from every side.
        Box(body, "Windscreen", cabinCentre + new Vector3(0f, 0.02f, cabin.Z / 2f + 0.005f), new Vector3(cabin.X * 0.9f, cabin.Y * 0.72f, 0.02f), s_glass, 0.95f);
        Box(body, "Rear Window", cabinCentre + new Vector3(0f, 0.02f, -cabin.Z / 2f - 0.005f), new Vector3(cabin.X * 0.86f, cabin.Y * 0.66f, 0.02f), s_glass, 0.95f);
        // One block runs through the whole cabin; being 0.02 wider, it shows as a 0.01 pane on
        // each side while the rest stays hidden inside.
        Box(body, "Side Windows", cabinCentre + new Vector3(0f, 0.03f, 0f), new Vector3(cabin.X + 0.02f, cabin.Y * 0.66f, cabin.Z * 0.84f), s_glass, 0.95f);

        if (car.HasScoop)
            Box(body, "Bonnet Scoop", new Vector3(0f, bottom + size.Y + 0.05f, halfLength * 0.45f), new Vector3(size.X * 0.3f, 0.1f, size.Z * 0.2f), car.Trim, 0.4f);
        if (car.HasWing)
        {
            // The wing's underside is 0.175 above the body and the posts rise to 0.2, so the posts
            // end inside the wing.
            Box(body, "Wing", new Vector3(0f, bottom + size.Y + 0.2f, -halfLength + 0.2f), new Vector3(size.X * 0.92f, 0.05f, 0.3f), car.Trim, 0.4f);
            foreach (var side in new[] { -1f, 1f })
                Box(body, "Wing Post", new Vector3(side * size.X * 0.3f, bottom + size.Y + 0.1f, -halfLength + 0.22f), new Vector3(0.05f, 0.2f, 0.12f), car.Trim, 0.4f);
        }
        if (car.HasBed)
        {
            // The bed fills the space from the cabin's back to the body's rear. For a body 5 long
            // and a cabin 1.6 long with CabinBack 0, the front is -0.8, the length 1.7 and the
            // centre -1.65. The cabin must end well ahead of the rear, or the length shrinks to
            // nothing or turns negative.
            var bedFront = -car.CabinBack - cabin.Z / 2f;
            var bedLength = bedFront + halfLength;
            var bedCentre = bedFront - bedLength / 2f;
            // The 0.16 taken off the width is the room of the two 0.08 thick bed sides.
            Box(body, "Bed Floor", new Vector3(0f, bottom + size.Y + 0.005f, bedCentre), new Vector3(size.X - 0.16f, 0.02f, bedLength - 0.1f), Color.FromHex("#3A3630"), 0.1f);
            foreach (var side in new[] { -1f, 1f })
                Box(body, "Bed Side", new Vector3(side * (size.X / 2f - 0.04f), bottom + size.Y + 0.17f, bedCentre), new Vector3(0.08f, 0.34f, bedLength), car.Paint, 0.7f, 0.35f);
            Box(body, "Tailgate", new Vector3(0f, bottom + size.Y + 0.17f, -halfLength + 0.04f), new Vector3(size.X, 0.34f, 0.08f), car.Paint, 0.7f, 0.35f);
        }
        // The bar starts 0.05 behind the body, inside the rear bumper, and ends 0.45 behind it.
        if (car.HasHitch)
            Box(body, "Tow Bar", new Vector3(0f, bottom + 0.12f, -halfLength - 0.25f), new Vector3(0.12f, 0.1f, 0.4f), car.Trim, 0.5f, 0.6f);
        if (car.HasRoofRack)
        {
            foreach (var side in new[] { -1f, 1f })
                Box(body, "Roof Rail", cabinCentre + new Vector3(side * cabin.X * 0.4f, cabin.Y / 2f + 0.05f, 0f), new Vector3(0.05f, 0.06f, cabin.Z * 0.9f), car.Trim, 0.3f);
            // These share the headlight colour but are not handed to VehicleLights, so they stay
            // visible whatever the lamps do.
            Box(body, "Roof Lights", cabinCentre + new Vector3(0f, cabin.Y / 2f + 0.1f, cabin.Z * 0.38f), new Vector3(cabin.X * 0.7f, 0.08f, 0.08f), s_headlight, 0.9f);
        }

        var drop = WheelRestDrop(car);
        var visuals = new Transform[4];
        var corners = WheelCorners(car);
        for (var i = 0; i < corners.Length; i++)
        {
            // Wheels hang on the root rather than on the body node, so each can be moved without
            // the bodywork. The index follows WheelCorners, and callers rely on that order in the
            // returned array.
            var wheel = new SceneObject("Wheel Visual " + i, root.Transform).Transform;
            wheel.LocalPosition = corners[i] - new Vector3(0f, drop, 0f);
            // The controller turns the visual; the cylinder inside lies on its side so it rolls about the axle.
            var tyre = Shape(wheel, "Tyre", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(car.WheelRadius * 2f, car.WheelWidth / 2f, car.WheelRadius * 2f), s_tyre, 0.1f);
            // A quarter turn about Z lays the cylinder's height along X, the axle; this is why the
            // tyre's width went into the Y part of its scale.
            tyre.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
            // Left wheels have negative X, so this pushes the rim and spoke towards the outer face
            // on both sides.
            var outward = corners[i].X < 0f ? -1f : 1f;
            var rim = Shape(wheel, "Rim", PrimitiveType.Cylinder, new Vector3(outward * car.WheelWidth * 0.28f, 0f, 0f), new Vector3(car.WheelRadius * 1.3f, car.WheelWidth * 0.25f, car.WheelRadius * 1.3f), car.Rim, 0.8f);
            rim.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
            rim.Material.SetFloat(Material.MetallicProperty, 0.6f);
            // A spoke across the rim shows the wheel turning.
            Shape(wheel, "Spoke", PrimitiveType.Cube, new Vector3(outward * car.WheelWidth * 0.4f, 0f, 0f), new Vector3(0.03f, car.WheelRadius * 1.2f, 0.1f), car.Trim, 0.3f);
            visuals[i] = wheel;
        }
        return visuals;
    }

    /// <summary>
    /// The lit beams over the headlights and the amber indicators at the four corners, all off until the car's lights
    /// (its driver's input, or what a showroom shows) switch them on.
    /// </summary>
    private static void Lights(SceneObject root, Transform body, CarDesign car)
    {
        // These three must match the values in Build, or the lamps drift away from the headlights
        // and body corners.
        var size = car.BodySize;
        var bottom = -car.BodyDrop;
        var halfLength = size.Z / 2f;
        var beams = new List<SceneObject>();
        var left = new List<SceneObject>();
        var right = new List<SceneObject>();
        foreach (var side in new[] { -1f, 1f })
        {
            // Slightly larger than the headlight and 0.01 further forward, so it hides the
            // headlight once switched on.
            beams.Add(Off(Box(body, "Low Beam", new Vector3(side * size.X * 0.34f, bottom + size.Y * 0.62f, halfLength + 0.03f), new Vector3(size.X * 0.22f, size.Y * 0.22f, 0.04f), s_beam, 1f)));
            // Each side's list receives its rear lamp first, then its front one.
            var indicators = side < 0f ? left : right;
            foreach (var end in new[] { -1f, 1f })
                indicators.Add(Off(Box(body, "Indicator", new Vector3(side * (size.X / 2f - 0.06f), bottom + size.Y * 0.62f, end * (halfLength + 0.02f)), new Vector3(0.12f, size.Y * 0.14f, 0.05f), s_indicator, 0.9f)));
        }
        // The component sits on the root, while the lamps it switches are children of the body.
        root.AddComponent<VehicleLights>(l =>
        {
            l.LowBeams = [.. beams];
            l.LeftIndicators = [.. left];
            l.RightIndicators = [.. right];
        });
    }

    private static SceneObject Off(MeshRenderer light)
    {
        // Only the lamp's own object is deactivated, so it stays hidden until something activates
        // it again.
        light.SceneObject.SetActive(false);
        return light.SceneObject;
    }

    private static MeshRenderer Box(Transform parent, string name, Vector3 position, Vector3 size, Color color, float smoothness, float metallic = 0f)
    {
        var renderer = Shape(parent, name, PrimitiveType.Cube, position, size, color, smoothness);
        // Zero leaves the material's own metallic value untouched rather than writing a zero.
        if (metallic > 0f) renderer.Material.SetFloat(Material.MetallicProperty, metallic);
        return renderer;
    }

    private static MeshRenderer Shape(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color, float smoothness)
    {
        var shape = new SceneObject(name, parent);
        // Position and scale are relative to the parent, so wheel parts are given around the
        // wheel's centre and body parts around the root's origin.
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalScale = scale;
        return shape.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(type);
            r.Material.Color = color;
            r.Material.SetFloat(Material.SmoothnessProperty, smoothness);
        });
    }
}
