/*
 * Checks the colours a wash bay shows as vehicles touch it, fill it and leave it. Bay builds two
 * detectors, an area that needs both, and the effects component that turns their state into a line
 * colour. Each test moves cars, steps the host so that the detectors notice, and reads LineColor.
 * The states have a fixed order: the outline's own colour when empty, the detection colour while a
 * vehicle touches, and the complete colour once one is fully inside.
 */
using System.Numerics;
using Orvanta.Vehicle.DirtIntegration;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class AreaEffectsTests
{
    /// <summary>
    /// The graphic starts with this colour, and LineColor must return to it when the last vehicle
    /// has left.
    /// </summary>
    private static readonly Color s_outline = new(0.2f, 0.4f, 1f, 1f);

    /// <summary>
    /// A bay of two trigger boxes in a row: the outline's detector is the near box; the area needs both, which only a
    /// long car reaches. A short car at the near box only touches.
    /// </summary>
    private sealed class Bay : IDisposable
    {
        public Bay()
        {
            Fixture = new ServiceFixture();
            var near = new SceneObject("Near");
            var detector = ServiceFixture.Detector<WashableVehicleDetector, IWashableVehicle>(near, new Vector3(4f, 2f, 2f));
            var far = new SceneObject("Far");
            // Four units along z from the near box, which stays at the origin.
            far.Transform.Position = new Vector3(0f, 0f, 4f);
            var farDetector = ServiceFixture.Detector<WashableVehicleDetector, IWashableVehicle>(far, new Vector3(4f, 2f, 2f));
            // Lists both detectors, whereas the effects component below gets only the near one for
            // touching.
            var area = near.AddComponent<WashableVehicleDetectorArea>(a => a.Detectors = [detector, farDetector]);
            var graphic = new SceneObject("Outline").AddComponent<Image>(i => i.Color = s_outline);
            Particles = new SceneObject("Foam").AddComponent<ParticleSystem>();
            Effects = near.AddComponent<WashAreaEffects>(e =>
            {
                e.detector = detector;
                e.detectorArea = area;
                e.graphic = graphic;
                e.particles = [Particles];
            });
            Graphic = graphic;
        }

        public ServiceFixture Fixture { get; }

        public WashAreaEffects Effects { get; }

        public Image Graphic { get; }

        public ParticleSystem Particles { get; }

        /// <summary>
        /// The fixture owns the host, so each test has to dispose its bay to end it.
        /// </summary>
        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void Two_vehicles_touching_keep_the_detection_colour_until_the_second_leaves()
    {
        using var bay = new Bay();
        var a = ServiceFixture.DirtyCar("A", 0.5f, saves: false);
        var b = ServiceFixture.DirtyCar("B", 0.5f, saves: false);
        var effects = bay.Effects;
        // Each row is a move and the colour expected after it. The third row is the important one:
        // A leaves while B still touches, so a plain on and off flag would reset the colour too
        // early. B is parked 10 units beyond A's spot so that the two do not overlap there.
        var steps = new (Action Move, Color Expected)[]
        {
            (() => a.Transform.Position = new Vector3(-1f, 0f, 0f), effects.colorDetection),
            (() => b.Transform.Position = new Vector3(1f, 0f, 0f), effects.colorDetection),
            (() => a.Transform.Position = ServiceFixture.Away, effects.colorDetection),
            (() => b.Transform.Position = ServiceFixture.Away + Vector3.UnitZ * 10f, s_outline),
        };
        foreach (var (move, expected) in steps)
        {
            move();
            bay.Fixture.Host.Step(2);
            Assert.Equal(expected, effects.LineColor);
        }
    }

    [Fact]
    public void Driving_fully_in_shows_the_complete_colour_and_driving_out_goes_back_through_detection()
    {
        using var bay = new Bay();
        var car = ServiceFixture.Car("Long", length: 6f).AddComponent<WashableVehicle>();
        var effects = bay.Effects;

        car.Transform.Position = new Vector3(0f, 0f, -3f);
        bay.Fixture.Host.Step(2);
        Assert.Equal(effects.colorDetection, effects.LineColor);

        // Midway between the boxes at z = 0 and z = 4, where a car of length 6 reaches both.
        car.Transform.Position = new Vector3(0f, 0f, 2f);
        bay.Fixture.Host.Step(2);
        Assert.Equal(effects.colorComplete, effects.LineColor);
        // LineColor changes at once, but the graphic and the particles are compared only after
        // more time and with a tolerance.
        bay.Fixture.Host.Step(1f);
        AssertNear(effects.colorComplete, bay.Graphic.Color);
        AssertNear(effects.colorComplete, bay.Particles.StartColor);

        // Back to touching only the near box, so the colour must step down to detection and not
        // jump to the outline's own.
        car.Transform.Position = new Vector3(0f, 0f, -3f);
        bay.Fixture.Host.Step(2);
        Assert.Equal(effects.colorDetection, effects.LineColor);

        car.Transform.Position = ServiceFixture.Away;
        bay.Fixture.Host.Step(2);
        Assert.Equal(s_outline, effects.LineColor);
    }

    /// <summary>
    /// Allows 0.01 on red, green and blue; alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        Assert.InRange(actual.R, expected.R - 0.01f, expected.R + 0.01f);
        Assert.InRange(actual.G, expected.G - 0.01f, expected.G + 0.01f);
        Assert.InRange(actual.B, expected.B - 0.01f, expected.B + 0.01f);
    }
}
