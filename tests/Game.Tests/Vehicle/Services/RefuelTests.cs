/*
 * Checks refuelling at a pump: litres, price, payment, panel texts, waiting vehicles and the
 * storing of the fuel level. Station wraps a ServiceFixture with one pump and its panel, and
 * records stops and exit invoices from the area's events. A test usually calls DriveIn, then Hold
 * to press and release the pump, then Leave, which is when the coins are taken. The expected
 * values follow from 5 litres a second at 0.50 coins a litre.
 */
using System.Numerics;
using Orvanta.TovikDatabase;
using Orvanta.Vehicle;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.Vehicle.UI;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class RefuelTests
{
    /// <summary>A pump at the origin with its panel activator and the scene's refuel panel showing all three texts.</summary>
    private sealed class Station : IDisposable
    {
        public Station(float coins = 100f)
        {
            Fixture = new ServiceFixture(coins: coins);
            (Area, _) = Fixture.Pump("Pump", Vector3.Zero);
            Area.SceneObject.AddComponent<RefuelUIActivator>();
            Area.OnRefuelStop += () => Stops++;
            Area.OnVehicleExit += (_, invoice) => Invoices.Add(invoice);
            var panel = new SceneObject("Refuel Panel");
            panel.AddComponent<UIElement>();
            Label Text(string name) => new SceneObject(name, panel.Transform).AddComponent<Label>();
            Panel = panel.AddComponent<UIVehicleRefuelPanel>(p =>
            {
                p.useRefuelPriceText = p.useRefuelAmountText = p.useFuelPriceText = true;
                p.refuelPriceText = Text("Price");
                p.refuelAmountText = Text("Litres");
                p.fuelPriceText = Text("Fuel Price");
            });
        }

        public ServiceFixture Fixture { get; }

        public RefuelArea Area { get; }

        public UIVehicleRefuelPanel Panel { get; }

        public int Stops { get; private set; }

        public List<RefuelInvoice> Invoices { get; } = new();

        public float Coins => Fixture.Coins.GetValue();

        /// <summary>
        /// The car is created away from the pump and then moved in, so the area sees it enter. The
        /// steps let detection run before the caller uses the panel.
        /// </summary>
        public RefuellableVehicle DriveIn(string name, float litres)
        {
            var car = Fixture.FuelCar(name, litres);
            car.Transform.Position = Vector3.Zero;
            Fixture.Host.Step(2);
            return car;
        }

        public void Leave(RefuellableVehicle car)
        {
            // Each invoice so far shifts the parking place by 5 m, so cars that leave one after
            // another do not end up inside each other. The first goes to Away itself.
            car.Transform.Position = ServiceFixture.Away + new Vector3(0f, 0f, Invoices.Count * 5f);
            Fixture.Host.Step(2);
        }

        public void Hold(float seconds)
        {
            Panel.StartRefuel();
            Fixture.Host.Step(seconds);
            Panel.StopRefuel();
        }

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void Holding_for_two_seconds_puts_in_ten_litres_for_five_coins_charged_on_leaving()
    {
        using var station = new Station();
        var car = station.DriveIn("Car", 20f);
        Assert.True(station.Panel.Panel!.IsShowing);
        Assert.Equal("0.50$", station.Panel.fuelPriceText!.Text);

        station.Hold(2f);

        Assert.Equal(30f, car.FuelModule!.Amount, 0.01f);
        Assert.Equal(5f, station.Area.GetRefuelPrice(), 0.001f);
        Assert.Equal("5$", station.Panel.refuelPriceText!.Text);
        Assert.Equal("10.00", station.Panel.refuelAmountText!.Text);
        // The price is only shown while the car is at the pump; the 5 coins go when it leaves.
        Assert.Equal(100f, station.Coins);

        station.Leave(car);
        Assert.Equal(95f, station.Coins);
        Assert.Equal(10f, Assert.Single(station.Invoices).TotalLiter, 0.01f);
        Assert.False(station.Panel.Panel.IsShowing);
        Assert.Null(station.Area.Vehicle);
    }

    /// <summary>
    /// Three seconds would deliver 15 l, more than the room left in either case. The price covers
    /// only what fitted: 0.1 l costs 0.05 and 5 l cost 2.50.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 0.1f)]
    [InlineData(55f, 5f)]
    public void Filling_to_the_brim_prices_only_what_fitted_and_stops_once(float litres, float fitted)
    {
        using var station = new Station();
        var car = station.DriveIn("Car", litres);

        // The button is never released here, so the pump has to stop by itself and do so once.
        station.Panel.StartRefuel();
        station.Fixture.Host.Step(3f);

        Assert.Equal(60f, car.FuelModule!.Amount, 0.001f);
        Assert.Equal(fitted * 0.5f, station.Area.GetRefuelPrice(), 0.001f);
        Assert.Equal(1, station.Stops);
        Assert.True(station.Area.Process!.IsPaused);
    }

    [Fact]
    public void Pressing_with_a_full_tank_charges_nothing_and_raises_nothing()
    {
        using var station = new Station();
        var car = station.DriveIn("Car", 60f);
        var starts = 0;
        station.Area.OnRefuelStart += () => starts++;

        station.Hold(1f);
        station.Leave(car);

        Assert.Equal(0, starts);
        Assert.Equal(0, station.Stops);
        // Leaving still produces an invoice, with a total of zero.
        Assert.Equal(0f, station.Invoices[0].TotalPrice);
        Assert.Equal(100f, station.Coins);
    }

    [Fact]
    public void A_second_vehicle_waits_and_is_served_when_the_first_leaves()
    {
        using var station = new Station();
        var first = station.DriveIn("First", 10f);
        var second = station.Fixture.FuelCar("Second", 10f);
        // The trigger reaches from x = -2 to 2 and the cars are 1 m wide, so at 1.5 and -1.5 both
        // fit inside without touching.
        second.Transform.Position = new Vector3(1.5f, 0f, 0f);
        first.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        station.Fixture.Host.Step(2);
        Assert.Same(first, station.Area.Vehicle);

        station.Hold(1f);
        // Only the vehicle being served gets fuel, though both are in the area.
        Assert.Equal(10f, second.FuelModule!.Amount);

        station.Leave(first);
        Assert.Same(second, station.Area.Vehicle);
        Assert.True(station.Panel.Panel!.IsShowing);
        Assert.Same(station.Area, station.Panel.RefuelArea);
        station.Hold(1f);
        Assert.Equal(15f, second.FuelModule.Amount, 0.01f);
    }

    [Fact]
    public void Two_half_price_discounts_leave_a_quarter_and_later_litres_cost_the_full_price()
    {
        using var station = new Station();
        station.DriveIn("Car", 10f);
        station.Hold(2f);

        station.Area.MakeDiscount(50f);
        station.Area.MakeDiscount(50f);
        // Ten litres cost 5 coins, and each discount halves what is left: 2.50, then 1.25. The
        // next five litres add a full 2.50, giving 3.75.
        Assert.Equal(1.25f, station.Area.GetRefuelPrice(), 0.001f);

        station.Hold(1f);
        Assert.Equal(3.75f, station.Area.GetRefuelPrice(), 0.001f);
    }

    [Fact]
    public void The_pump_stops_when_the_coins_cover_no_more()
    {
        // Three coins buy 6 l, so the tank should stop near 16 l after about 1.2 s, although the
        // button is held for three.
        using var station = new Station(coins: 3f);
        var car = station.DriveIn("Car", 10f);

        station.Hold(3f);
        station.Leave(car);

        Assert.InRange(car.FuelModule!.Amount, 15.5f, 16.01f);
        Assert.Equal(0f, station.Coins);
    }

    /// <summary>
    /// A change of exactly 0.05 l is not enough. No key exists then, which also shows that the
    /// starting amount is not written by itself.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.06f, true)]
    public void Fuel_is_stored_once_it_moved_past_the_threshold_from_the_stored_value(float change, bool stored)
    {
        using var fixture = new ServiceFixture();
        var car = fixture.FuelCar("Car", 30f, saves: true);
        fixture.Host.Step();
        car.FuelModule!.Amount -= change;
        fixture.Host.Step();
        Assert.Equal(stored, TovikDB.Has("Car_fuel"));
        if (stored) Assert.Equal(30f - change, TovikDB.Get("Car_fuel", 0f), 0.0001f);
    }
}
