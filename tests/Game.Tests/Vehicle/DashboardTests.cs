/*
 * Checks the speedometer, which reads whichever vehicle VehicleHUDManager holds as active, and the
 * gearbox driven by a slider. A speedometer marked global follows that vehicle, a local one does
 * not. A stub vehicle supplies fixed speed, gear and revolutions, and a step of the host lets the
 * display refresh before its texts and arc are read.
 */
using Orvanta.Vehicle;
using Orvanta.Vehicle.UI;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Vehicle;

public sealed class DashboardTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Must be a Behaviour as well as an IVehicle, so that it can sit on a scene object and be
    /// destroyed like a real vehicle.
    /// </summary>
    private sealed class StubVehicle : Behaviour, IVehicle
    {
        public Rigidbody? RigidBody => null;
        public float SpeedKMH { get; set; }
        public int Gear { get; set; }
        public int EngineRevolution { get; set; }
    }

    private static Label Text(string name) => RectTransform.Create(name).SceneObject.AddComponent<Label>();

    private static VehicleSpeedometerHUD Speedometer(bool global = true)
    {
        var root = RectTransform.Create("Speedometer").SceneObject;
        var arc = RectTransform.Create("Arc", root.Transform).SceneObject.AddComponent<CircleShape>();
        // The fields are filled in the callback, before the first step makes the display use them.
        // The arc runs from 0.1 when empty to 0.9 when full, reached at 8000 revolutions.
        return root.AddComponent<VehicleSpeedometerHUD>(s =>
        {
            s.isGlobalHUD = global;
            s.speedText = Text("Speed");
            s.gearText = Text("Gear");
            s.revProgress = arc;
            s.maxRev = 8000;
            s.revProgressFillMin = 0.1f;
            s.revProgressFillMax = 0.9f;
        });
    }

    [Fact]
    public void With_no_vehicle_the_speedometer_shows_neutral_zero_and_an_empty_arc()
    {
        var hud = Speedometer();
        _host.Step();
        Assert.Equal("N", hud.gearText!.Text);
        Assert.Equal("0", hud.speedText!.Text);
        Assert.Equal(0.1f, hud.revProgress!.Fill, 4);
    }

    /// <summary>
    /// The fill is 0.1 + 0.8 * revs / 8000, with the ratio held between 0 and 1: 4000 gives 0.5,
    /// 12000 stops at 0.9 and -50 at 0.1. Speed is cut, not rounded, so 99.9 reads 99; gear -1
    /// reads R and 0 reads N.
    /// </summary>
    [Theory]
    [InlineData(99.9f, 3, 4000, "99", "3", 0.5f)]
    [InlineData(12f, -1, 12000, "12", "R", 0.9f)]
    [InlineData(0.4f, 0, -50, "0", "N", 0.1f)]
    public void The_speedometer_floors_the_speed_names_the_gear_and_clamps_the_arc(float kmh, int gear, int revs, string speed, string gearText, float fill)
    {
        var hud = Speedometer();
        var vehicle = new SceneObject("Car").AddComponent<StubVehicle>(v => { v.SpeedKMH = kmh; v.Gear = gear; v.EngineRevolution = revs; });
        VehicleHUDManager.SetVehicle(vehicle);
        _host.Step();
        Assert.Equal(speed, hud.speedText!.Text);
        Assert.Equal(gearText, hud.gearText!.Text);
        Assert.Equal(fill, hud.revProgress!.Fill, 4);
    }

    [Fact]
    public void A_destroyed_active_vehicle_reads_as_none_and_a_local_element_ignores_the_global_one()
    {
        var global = Speedometer();
        var local = Speedometer(global: false);
        var vehicle = new SceneObject("Car").AddComponent<StubVehicle>(v => { v.SpeedKMH = 50f; v.Gear = 2; });
        VehicleHUDManager.SetVehicle(vehicle);
        _host.Step();
        Assert.Equal("50", global.speedText!.Text);
        Assert.Equal("0", local.speedText!.Text);

        EngineObject.Destroy(vehicle.SceneObject);
        _host.Step(2);
        // The manager still holds the destroyed object, so a plain null check would not notice
        // that it is gone; the display has to treat it as no vehicle.
        Assert.Same(vehicle, VehicleHUDManager.ActiveVehicle);
        Assert.Equal("0", global.speedText.Text);
        Assert.Equal("N", global.gearText!.Text);
    }

    [Fact]
    public void Editing_keeps_the_empty_fill_at_most_the_full_fill()
    {
        var hud = Speedometer();
        // 0.95 is above the full fill of 0.9, so validation pulls it down to 0.9.
        hud.revProgressFillMin = 0.95f;
        hud.OnValidate();
        Assert.Equal(0.9f, hud.revProgressFillMin);
    }

    [Fact]
    public void The_gear_selector_follows_its_slider_and_ignores_the_current_gear()
    {
        var slider = RectTransform.Create("Slider").SceneObject.AddComponent<Slider>(s => { s.MinValue = -1f; s.MaxValue = 5f; s.WholeNumbers = true; });
        var gearbox = new SceneObject("Gearbox").AddComponent<VehicleGearbox>(g => g.gearSlider = slider);
        var changes = 0;
        gearbox.OnGearChanged += () => changes++;
        // Before a gear is set the gearbox answers -99, which lies outside the slider's range of
        // -1 to 5 and so differs from every gear it can select.
        Assert.Equal(-99, gearbox.Gear);
        gearbox.SetGear(3);
        Assert.Equal(3, gearbox.Gear);
        // Selecting the same gear again raises no event, which keeps the count at 1. Moving the
        // slider directly raises the second one, so both routes report.
        gearbox.SetGear(3);
        Assert.Equal(1, changes);
        slider.Value = -1f;
        Assert.Equal(-1, gearbox.Gear);
        Assert.Equal(2, changes);
    }
}
