/*
 * Checks what happens when a driven car runs dry: the dialog that opens by itself, its free
 * refuel, and the paid tow to a refuel point. Roadside builds the scene around a ServiceFixture,
 * and DrivenCar adds a car that already counts as driven. The dialog test sets the fuel amount and
 * steps the host so that the watcher can react. The other tests call the dialogs directly and then
 * read the fuel, coins, position and log.
 */
using System.Numerics;
using Orvanta.TransportSystem;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class OutOfFuelTests
{
    /// <summary>A drive manager, the watcher, the out-of-fuel dialog and the tow dialog at 2 coins a metre.</summary>
    private sealed class Roadside : IDisposable
    {
        public Roadside(float coins = 100f, bool watcherFirst = false)
        {
            Fixture = new ServiceFixture(coins: coins);
            // The watcher can be created before or after the drive manager, so the test can show
            // that it finds the driven car in either order.
            if (watcherFirst) new SceneObject("Watcher").AddComponent<UIDrivableVehicleOutOfFuelDialog>();
            new SceneObject("Drive Manager").AddComponent<DrivableVehicleManager>();
            var dialog = new SceneObject("Out Of Fuel");
            dialog.AddComponent<UIElement>();
            Dialog = dialog.AddComponent<UIOutOfFuelDialog>();
            var tow = new SceneObject("Tow");
            tow.AddComponent<UIElement>();
            Tow = tow.AddComponent<UIRefuelServiceConfirmationDialog>(d => d.CostPerUnit = 2f);
            if (!watcherFirst) new SceneObject("Watcher").AddComponent<UIDrivableVehicleOutOfFuelDialog>();
        }

        public ServiceFixture Fixture { get; }

        public UIOutOfFuelDialog Dialog { get; }

        public UIRefuelServiceConfirmationDialog Tow { get; }

        /// <summary>
        /// The car stands at ServiceFixture.Away, which the tow distances below are measured from.
        /// The module is returned so that a test can set the fuel level directly.
        /// </summary>
        public (RefuellableVehicle Car, FuelModule Module) DrivenCar(float litres)
        {
            var car = Fixture.FuelCar("Car", litres);
            ServiceFixture.Driven(car.SceneObject);
            return (car, car.SceneObject.GetComponent<FuelModule>()!);
        }

        public void Dispose() => Fixture.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_dialog_opens_once_per_empty_tank_and_again_after_the_tank_held_fuel(bool watcherBeforeDriveManager)
    {
        using var roadside = new Roadside(watcherFirst: watcherBeforeDriveManager);
        var (_, module) = roadside.DrivenCar(0.5f);
        var shows = 0;
        roadside.Dialog.GetComponent<UIElement>()!.OnShowStart += () => shows++;
        // Half a litre is still in the tank, so the dialog must stay closed.
        roadside.Fixture.Host.Step(1.5f);
        Assert.False(roadside.Dialog.IsShowing());

        module.Amount = 0f;
        roadside.Fixture.Host.Step(1.1f);
        Assert.True(roadside.Dialog.IsShowing());
        roadside.Dialog.Hide();
        // The tank is still empty, but the dialog was already shown for it and must not come back
        // after being hidden.
        roadside.Fixture.Host.Step(3f);
        Assert.False(roadside.Dialog.IsShowing());

        // The tank holds fuel for over a second before it is emptied again, so that the watcher
        // can notice it and treat the next empty tank as a new case.
        module.Amount = 1f;
        roadside.Fixture.Host.Step(1.1f);
        module.Amount = 0f;
        roadside.Fixture.Host.Step(1.1f);
        Assert.True(roadside.Dialog.IsShowing());
        Assert.Same(module, roadside.Dialog.VehicleFuelModule);
    }

    /// <summary>
    /// A tenth of the 60 l tank is 6 l. From 57 l that would make 63 l, so the result is capped at
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f)]
    [InlineData(57f, 60f)]
    public void The_free_refuel_adds_a_tenth_of_the_tank_and_never_overfills(float before, float after)
    {
        using var roadside = new Roadside();
        var (_, module) = roadside.DrivenCar(before);
        roadside.Dialog.Show(module);

        roadside.Dialog.GiveFreeRefuel(module);

        Assert.Equal(after, module.Amount, 0.001f);
        Assert.False(roadside.Dialog.IsShowing());
    }

    [Fact]
    public void The_tow_charges_the_shown_cost_and_leaves_the_car_standing_at_the_nearest_refuel_point()
    {
        using var roadside = new Roadside();
        var (car, module) = roadside.DrivenCar(0f);
        var near = new SceneObject("Near Point");
        // The car stands at x = 100, so this point is 30 m away and the far one 300 m. At 2 coins
        // a metre the tow costs 60 and leaves 40 of the 100 coins.
        near.Transform.SetPositionAndRotation(new Vector3(130f, 0f, 0f), Rotations.FromEuler(0f, 90f, 0f));
        near.AddComponent<RefuelAreaPoint>();
        new SceneObject("Far Point").AddComponent<RefuelAreaPoint>().Transform.Position = new Vector3(-200f, 0f, 0f);
        var body = car.SceneObject.GetComponent<Rigidbody>()!;
        roadside.Fixture.Host.Step();
        // The car is set moving and spinning first, otherwise the zero velocities checked after
        // the tow would prove nothing.
        body.Velocity = new Vector3(0f, 0f, 3f);
        body.AngularVelocity = new Vector3(0f, 1f, 0f);

        roadside.Dialog.Show(module);
        roadside.Tow.Show(car.SceneObject.GetComponent<Transportable>()!);
        var cost = roadside.Tow.TransportProcess!.Invoice;
        roadside.Tow.Accept();
        roadside.Fixture.Host.Step();

        Assert.Equal(30f, cost.Distance, 0.2f);
        Assert.Equal(40f, roadside.Fixture.Coins.GetValue(), 0.001f);
        Assert.Equal(130f, car.Transform.Position.X, 0.01f);
        Assert.Equal(90f, car.Transform.EulerAngles.Y, 0.1f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.False(roadside.Dialog.IsShowing());
        Assert.False(roadside.Tow.GetComponent<UIElement>()!.IsShowing);
    }

    [Fact]
    public void Without_a_refuel_point_or_the_coins_the_tow_is_refused_with_a_log_line()
    {
        using var roadside = new Roadside(coins: 5f);
        var (car, _) = roadside.DrivenCar(0f);
        var transportable = car.SceneObject.GetComponent<Transportable>()!;

        roadside.Tow.Show(transportable);
        Assert.True(roadside.Fixture.Host.Logged("no refuel point", LogLevel.Warning));
        Assert.False(roadside.Tow.GetComponent<UIElement>()!.IsShowing);

        // With a point 50 m away the tow costs 100 coins against a balance of 5. Showing the
        // dialog is allowed; Accept is what refuses, leaving car and coins as they were.
        new SceneObject("Point").AddComponent<RefuelAreaPoint>().Transform.Position = new Vector3(50f, 0f, 0f);
        roadside.Tow.Show(transportable);
        roadside.Tow.Accept();
        Assert.True(roadside.Fixture.Host.Logged("Not enough coins for the tow", LogLevel.Warning));
        Assert.Equal(ServiceFixture.Away, car.Transform.Position);
        Assert.Equal(5f, roadside.Fixture.Coins.GetValue());
    }
}
