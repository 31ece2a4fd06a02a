/*
 * Assembles the trailer as one object tree: visible parts, an attach point at the drawbar's tip,
 * two sprung wheels, a collider, a rigid body and a camera. Mass and wheel settings are shared
 * constants because RestHeight works out from them how high the root rides, and the wheel visuals
 * are placed from that same figure. The attach point and the wheels are created before the Trailer
 * and VehicleController components that take them. Heights in the template are relative to the
 * root, not the ground.
 */
using System.Numerics;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Content.Vehicles;

/// <summary>A two-wheel flatbed trailer with a drawbar; its attach point meets a tow hitch.</summary>
internal static class TrailerTemplate
{
    private const float BedLength = 4.2f;
    private const float BedWidth = 2f;
    private const float WheelRadius = 0.38f;
    private const float SpringLength = 0.3f;
    private const float SpringStiffness = 40000f;
    private const float Mass = 700f;
    /// <summary>How far ahead of the trailer's centre the attach point sits.</summary>
    public const float DrawbarLength = BedLength / 2f + 1.1f;

    /// <summary>The height of the trailer's root above flat ground once its springs have settled.</summary>
    public static float RestHeight => SpringLength - Mass * 9.81f / (2f * SpringStiffness) + WheelRadius;

    public static ObjectTemplate Create() => new("Flatbed Trailer", root =>
    {
        var paint = Color.FromHex("#E4572E");
        var trim = Color.FromHex("#2B2D31");
        var deck = Color.FromHex("#8A6A45");
        Part(root.Transform, "Deck", PrimitiveType.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(BedWidth, 0.12f, BedLength), deck);
        Part(root.Transform, "Frame", PrimitiveType.Cube, new Vector3(0f, -0.02f, 0f), new Vector3(BedWidth - 0.3f, 0.14f, BedLength + 0.1f), trim);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(root.Transform, "Rail", PrimitiveType.Cube, new Vector3(side * (BedWidth / 2f - 0.04f), 0.28f, 0f), new Vector3(0.08f, 0.24f, BedLength), paint);
            Part(root.Transform, "Fender", PrimitiveType.Cube, new Vector3(side * (BedWidth / 2f + 0.05f), 0.3f, -0.3f), new Vector3(0.36f, 0.06f, 1.1f), trim);
            Part(root.Transform, "Lamp", PrimitiveType.Cube, new Vector3(side * (BedWidth / 2f - 0.2f), 0.1f, -BedLength / 2f - 0.02f), new Vector3(0.28f, 0.1f, 0.04f), Color.FromHex("#D0202A"));
        }
        Part(root.Transform, "Headboard", PrimitiveType.Cube, new Vector3(0f, 0.55f, BedLength / 2f - 0.05f), new Vector3(BedWidth, 0.8f, 0.1f), paint);
        // From the bed's front edge at 2.1 the bar runs 1.1 forward and ends at 3.2, which is
        // DrawbarLength. Change both together, or the attach point leaves the tip.
        Part(root.Transform, "Drawbar", PrimitiveType.Cube, new Vector3(0f, -0.02f, BedLength / 2f + 0.55f), new Vector3(0.14f, 0.12f, 1.1f), trim);

        var attach = new SceneObject("Attach Point", root.Transform);
        attach.Transform.LocalPosition = new Vector3(0f, 0f, DrawbarLength);
        var wheels = new List<WheelController>();
        // Each spring carries half the weight: 700 * 9.81 / 2 is about 3434, which presses a
        // spring of stiffness 40000 in by 0.086. That leaves 0.214 of its 0.3 length, so the
        // visuals start where the wheels settle on flat ground.
        var drop = RestHeight - WheelRadius;
        foreach (var (name, x) in new[] { ("Wheel L", -BedWidth / 2f + 0.05f), ("Wheel R", BedWidth / 2f - 0.05f) })
        {
            var visual = new SceneObject(name + " Visual", root.Transform).Transform;
            visual.LocalPosition = new Vector3(x, -drop, -0.3f);
            // The quarter turn lays the cylinder's axis across the trailer. It sits on this child,
            // apart from the transform handed to the WheelController as its visual.
            Part(visual, "Tyre", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(WheelRadius * 2f, 0.14f, WheelRadius * 2f), Color.FromHex("#1B1B1D"))
                .Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
            var wheel = new SceneObject(name, root.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, 0f, -0.3f);
            wheels.Add(wheel.AddComponent<WheelController>(w =>
            {
                w.Radius = WheelRadius;
                w.SpringLength = SpringLength;
                w.SpringStiffness = SpringStiffness;
                w.Visual = visual;
            }));
        }
        root.AddComponent<BoxCollider>(c =>
        {
            // The box ends at the bed's front edge, so the drawbar lies outside it.
            c.Size = new Vector3(BedWidth, 0.7f, BedLength);
            c.Center = new Vector3(0f, 0.3f, 0f);
        });
        root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = Mass;
            r.Interpolation = RigidbodyInterpolation.Interpolate;
        });
        root.AddComponent<VehicleController>(vehicle =>
        {
            // The axle is undriven: no differential or driven output is set and the engine is
            // stopped, but the handbrake still acts on both wheels.
            vehicle.Powertrain.WheelGroups.Add(new WheelGroup { Name = "Axle", Wheels = { wheels[0], wheels[1] }, HandbrakeCoefficient = 1f });
            vehicle.Engine.Stop();
        });
        root.AddComponent<Trailer>(t => t.AttachPoint = attach.Transform);

        // High behind the bed looking along it, for backing up and for watching the load; the hauler's camera
        // switch (C) reaches it while the trailer is coupled.
        var view = new SceneObject("Trailer Camera", root.Transform);
        // The camera sits 6.6 behind the centre. Pitched down 18 degrees, its line of sight falls
        // about 2.8 by the headboard, meeting it near 0.59, about its middle.
        view.Transform.LocalPosition = new Vector3(0f, 3.4f, -BedLength / 2f - 4.5f);
        view.Transform.LocalRotation = Rotations.FromEuler(18f, 0f, 0f);
        view.AddComponent<Roadhaven.Engine.CameraRig.VirtualCamera>(v =>
        {
            v.Priority = 20;
            v.FieldOfView = 62f;
        });
        view.AddComponent<TrailerCamera>();
    });

    /// <summary>
    /// Gives each part the same 0.3 smoothness and returns the renderer, so a caller can go on to
    /// turn the part, as the tyre does.
    /// </summary>
    private static MeshRenderer Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var renderer = PrimitivePart.Add(parent, name, type, position, scale, color);
        renderer.Material.SetFloat(Material.SmoothnessProperty, 0.3f);
        return renderer;
    }
}
