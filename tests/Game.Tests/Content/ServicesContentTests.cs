/*
 * Runs refuelling, running dry, towing, dirt and panel translation on hosted maps, and checks the
 * panels, the coins and the state of the car. A typical test boots the vehicle test map with Map,
 * waits for the driven car with Car, then teleports the car or sets its fuel. It steps the host so
 * the game can react, and only then reads the panels. The panels and managers are reached through
 * static instances, so they can be used only once the map has had time to start.
 */
using System.Numerics;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DirtSystem;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.Vehicle.UI;
using Roadhaven.Content;
using Roadhaven.Content.Services;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Services.Ads;

namespace Roadhaven.Game.Tests.Content;

public sealed class ServicesContentTests
{
    /// <summary>
    /// Two hosts given the same folder read and write the same saved data, which the restart test
    /// depends on. With no argument the host gets a null data folder.
    /// </summary>
    private static TestHost Map(string? folder = null) => new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = VehicleTestMap.SceneName;
        o.DataFolder = folder;
    });

    /// <summary>
    /// Call this before looking up panels or refuel areas: its 1.5 seconds let the map start, and
    /// the manager and its vehicle are then taken without a null check.
    /// </summary>
    private static DrivableVehicle Car(TestHost host)
    {
        host.Step(1.5f);
        return DrivableVehicleManager.Instance!.CurrentVehicle!;
    }

    /// <summary>
    /// Also resets the rotation, so the car ends up level and facing along Z however it stood
    /// before.
    /// </summary>
    private static void Park(DrivableVehicle car, Vector3 position) =>
        car.GetComponent<Rigidbody>()!.Teleport(position, Quaternion.Identity);

    [Theory]
    [InlineData("de", "Tankstelle", "Zum Tanken halten", "Kein Benzin mehr", "Abschleppwagen rufen", "Auto waschen")]
    [InlineData("tr", "Benzinlik", "Yakıt için basılı tut", "Yakıt bitti", "Çekici çağır", "Aracı yıka")]
    public void The_service_panels_follow_the_chosen_language(string language, params string[] texts)
    {
        using var host = Map();
        Car(host);
        // The dialog's parent holds the other service panels too, so one search from there
        // collects the texts of them all, including panels that are hidden at the moment.
        var panels = Roadhaven.Engine.Core.EngineObject.FindFirst<UIOutOfFuelDialog>()!.Transform.Parent!.SceneObject;
        List<string> Texts() => panels.GetComponentsInChildren<Roadhaven.Engine.UI.Label>(includeInactive: true).Select(l => l.Text).ToList();
        Assert.Contains("Out of fuel", Texts());

        Orvanta.VexaGUI.LocalizationManager.SelectLocale(Roadhaven.Engine.Localization.Localizer.GetLocale(language)!);
        host.Step(0.1f);
        var shown = Texts();
        Assert.All(texts, t => Assert.Contains(t, shown));
        // Finding the translations is not enough: a label that stayed English would still be in
        // the list, so two known English texts must be gone.
        Assert.DoesNotContain("Out of fuel", shown);
        Assert.DoesNotContain("No thanks", shown);
        // The locale is set through a static class and not on this host, so English is selected
        // again before the test ends.
        Orvanta.VexaGUI.LocalizationManager.SelectLocale(Roadhaven.Engine.Localization.Localizer.GetLocale("en")!);
    }

    [Fact]
    public void At_the_pump_the_panel_shows_and_leaving_charges_the_shown_price_in_coins()
    {
        using var host = Map();
        var car = Car(host);
        var lane = RefuelAreaManager.RefuelAreas.OrderBy(a => a.Transform.Position.X).First();
        var before = CurrencyContent.Coins.GetValue();
        var fuel = car.GetComponent<FuelModule>()!;
        // Starting from 10 gives round figures: two seconds at the pump bring the tank to about
        // 20, and those 10 units cost the 5 coins checked below.
        fuel.Amount = 10f;

        Park(car, lane.Transform.Position + new Vector3(0f, 0.2f, 0f));
        host.Step(1f);
        var panel = UIVehicleRefuelPanel.Instance!;
        Assert.Same(lane, panel.RefuelArea);
        Assert.True(panel.Panel!.IsShowing);
        ScreenBounds.AssertUncovered("Refuel Panel", "Stats Panel");
        // A request to stop driving must not take effect while the car stands at the pump with the
        // panel open.
        car.StopDrive();
        Assert.True(car.IsDriving);

        panel.StartRefuel();
        host.Step(2f);
        panel.StopRefuel();
        var shown = panel.refuelPriceText!.Text;
        Assert.Equal("5$", shown);
        Assert.Equal(20f, fuel.Amount, 0.2f);

        // Payment falls due on leaving, so the car is moved out of the lane and the host stepped
        // before the balance is read.
        Park(car, new Vector3(0f, 1.2f, -20f));
        host.Step(1f);
        Assert.Equal(before - 5f, CurrencyContent.Coins.GetValue());
        Assert.False(panel.Panel.IsShowing);
    }

    [Fact]
    public void Fuel_and_dirt_are_as_left_after_quitting_and_starting_again()
    {
        // The random part of the name keeps saved data of other runs out of this one.
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-services-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Disposing the first host plays the part of quitting. It has to happen before the
            // second host starts on the same folder, hence the two separate using blocks.
            using (var host = Map(folder))
            {
                var car = Car(host);
                car.GetComponent<FuelModule>()!.Amount = 12.34f;
                car.GetComponent<DirtableVehicle>()!.SetDirtAmount(0.62f);
                host.Step();
            }
            using (var host = Map(folder))
            {
                var car = Car(host);
                Assert.Equal(12.34f, car.GetComponent<FuelModule>()!.Amount, 0.05f);
                Assert.Equal(0.62f, car.GetComponent<DirtableVehicle>()!.GetDirtAmount(), 0.01f);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void An_empty_tank_offers_free_fuel_after_the_test_ad_and_then_the_tow_to_the_nearest_pump()
    {
        using var host = Map();
        var car = Car(host);
        var fuel = car.GetComponent<FuelModule>()!;
        fuel.Amount = 0f;
        var dialog = UIOutOfFuelDialog.Instance!;
        // Waits for the ad as well as the dialog, because the free fuel button pressed next has to
        // have an ad to show.
        Assert.True(host.RunUntil(() => dialog.IsShowing() && ServicesContent.FreeFuelAd.IsReady(), 15f));

        dialog.freeRefuelButton!.Press();
        Assert.True(host.RunUntil(() => AdNetwork.ShowingAd is not null, 5f));
        // Steps just past the countdown, after which closing the ad succeeds and the reward is
        // given.
        host.Step(AdNetwork.CountdownSeconds + 0.1f);
        Assert.True(AdNetwork.CloseShowingAd());
        host.Step(3);
        // The reward is a tenth of the tank: a capacity of 50 would give 5 units.
        Assert.Equal(fuel.TankCapacity * 0.1f, fuel.Amount, 0.05f);
        Assert.False(dialog.IsShowing());
        // The watcher offers help again once a check has seen fuel in the tank.
        host.Step(1.1f);

        fuel.Amount = 0f;
        Assert.True(host.RunUntil(dialog.IsShowing, 3f));
        host.Step(0.5f);
        // Read after the free fuel and just before the tow, so the difference at the end is the
        // tow price alone.
        var coins = CurrencyContent.Coins.GetValue();
        dialog.serviceCallButton!.Press();
        var tow = UIRefuelServiceConfirmationDialog.Instance!;
        // The price is distance times the rate per metre, rounded up both in the text and in the
        // charge: 12.3 is shown as 13 and takes 13 coins.
        var cost = ServicesContent.TowCostPerMetre * tow.TransportProcess!.Invoice.Distance;
        host.Step(0.5f);
        Assert.Contains(((int)MathF.Ceiling(cost)).ToString(System.Globalization.CultureInfo.InvariantCulture), tow.stringEvent!.StringReference.GetLocalizedString());
        tow.acceptButton!.Press();
        host.Step(3);

        Assert.Equal(coins - MathF.Ceiling(cost), CurrencyContent.Coins.GetValue());
        // The nearest point is searched from where the car stands now, so being within a metre of
        // it means the car has arrived at a pump.
        var point = RefuelAreaPoint.FindNearestRefuelArea(car.Transform.Position)!;
        Assert.True(Vector3.Distance(point.Transform.Position, car.Transform.Position) < 1f);
        Assert.False(dialog.IsShowing());
    }

    [Fact]
    public void An_empty_tank_on_the_countryside_brings_the_dialog_and_the_tow_to_its_fuel_station()
    {
        // Uses its own host because Map is tied to the vehicle test map, while this test starts
        // the countryside through its quick start scene.
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = Roadhaven.Content.Road.GameScene.QuickStartScene(Roadhaven.Content.Countryside.CountrysideMap.SceneName);
        });
        // This start takes longer than the test map's, so the test waits for the car and the
        // dialog to exist instead of stepping a fixed time.
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null && UIOutOfFuelDialog.Instance is not null, 20f));
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var start = car.Transform.Position;
        var coins = CurrencyContent.Coins.GetValue();

        car.GetComponent<FuelModule>()!.Amount = 0f;
        var dialog = UIOutOfFuelDialog.Instance!;
        Assert.True(host.RunUntil(dialog.IsShowing, 3f));
        host.Step(0.5f);
        dialog.serviceCallButton!.Press();
        var tow = UIRefuelServiceConfirmationDialog.Instance!;
        var cost = MathF.Ceiling(ServicesContent.TowCostPerMetre * tow.TransportProcess!.Invoice.Distance);
        host.Step(0.5f);
        tow.acceptButton!.Press();
        host.Step(3);

        var point = RefuelAreaPoint.FindNearestRefuelArea(car.Transform.Position)!;
        Assert.True(Vector3.Distance(point.Transform.Position, car.Transform.Position) < 1f);
        // Without this check a car that had started beside the pump would pass the distance check
        // above without being moved.
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 20f, "The car was not towed.");
        Assert.Equal(coins - cost, CurrencyContent.Coins.GetValue());
        Assert.False(dialog.IsShowing());
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }
}
