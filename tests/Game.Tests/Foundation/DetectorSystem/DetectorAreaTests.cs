/*
 * Checks how an area combines several detectors and how a listener forwards detector events. Build
 * sets up two overlapping trigger boxes and an area that needs both; fixture scripts then move a
 * visitor along z and the tests compare events and counts.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Foundation.DetectorSystem;

public class DetectorAreaTests
{
    /// <summary>Detector A at the origin (the fixture's), detector B at z 1.5 overlapping it; the area needs both.</summary>
    private static (DetectorFixture Fixture, VisitorArea Area, List<string> Events) Build()
    {
        var fixture = new DetectorFixture();
        var second = new SceneObject("B");
        // A covers z -1 to 1 and B covers 0.5 to 2.5. With its radius of 0.2, the visitor touches
        // only A at -0.8, both at 0.8, only B at 2.2 and neither at 9.
        second.Transform.Position = new Vector3(0f, 0f, 1.5f);
        second.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2f);
            c.IsTrigger = true;
        });
        var detectorB = second.AddComponent<VisitorDetector>();
        var area = new SceneObject("Both").AddComponent<VisitorArea>(a => a.Detectors = new[] { fixture.Detector, detectorB });
        var events = new List<string>();
        area.OnDetectionEnter += _ => events.Add("+");
        area.OnDetectionExit += _ => events.Add("-");
        fixture.AddVisitor("V");
        fixture.Step();
        return (fixture, area, events);
    }

    /// <summary>
    /// IsEmpty and DetectionCount answer different questions: at -0.8 one detector sees the
    /// visitor, so the area is not empty, yet the count stays 0 until both do.
    /// </summary>
    [Theory]
    [InlineData("at:V:-0.8", "", false, 0)]
    [InlineData("at:V:-0.8 at:V:0.8", "+", false, 1)]
    [InlineData("at:V:-0.8 at:V:0.8 at:V:2.2", "+ -", false, 0)]
    [InlineData("at:V:-0.8 at:V:0.8 at:V:2.2 at:V:0.8", "+ - +", false, 1)]
    [InlineData("at:V:9", "", true, 0)]
    public void The_area_reports_an_object_only_while_every_detector_sees_it(string script, string expected, bool empty, int count)
    {
        var (fixture, area, events) = Build();
        using (fixture)
        {
            fixture.Run(script);

            Assert.Equal(expected, string.Join(" ", events));
            Assert.Equal(empty, area.IsEmpty());
            Assert.Equal(count, area.DetectionCount);
        }
    }

    [Fact]
    public void A_destroyed_area_stops_listening_to_its_detectors()
    {
        var (fixture, area, events) = Build();
        using (fixture)
        {
            EngineObject.Destroy(area.SceneObject);
            fixture.Step();

            // Position 0.8 lies in both boxes, so an area still listening would report an entry
            // and then an exit.
            fixture.Run("at:V:0.8 at:V:9");

            Assert.Empty(events);
            Assert.Equal(0, area.DetectionCount);
        }
    }

    [Fact]
    public void A_listener_raises_designer_events_only_while_enabled()
    {
        using var fixture = new DetectorFixture();
        var calls = new List<string>();
        var listener = new SceneObject("Listener").AddComponent<VisitorListener>(l =>
        {
            l.detector = fixture.Detector;
            l.onEnter = () => calls.Add("enter");
            l.onExit = () => calls.Add("exit");
        });
        fixture.AddVisitor("A");
        fixture.Step();

        fixture.Run("in:A");
        listener.Enabled = false;
        // The detector still sees A leave, but the disabled listener must not forward it.
        fixture.Run("out:A");

        Assert.Equal(new[] { "enter" }, calls);
    }
}
