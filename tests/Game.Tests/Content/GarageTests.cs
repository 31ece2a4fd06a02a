/*
 * Drives the garage through its screens and checks the car, the coins and the saved values behind
 * them. GarageFlow brings up the scene and waits for the car and the main screen; Open presses a
 * button on that main screen, so Back has to come before the next Open. The private helpers read
 * the car's current paint, rim and spoiler, which lets a test compare the car before a purchase,
 * after it and after a restart. Coins and saved values are reached through the statics
 * CurrencyContent and TovikDB.
 */
using Orvanta.CurrencySystem;
using Orvanta.TovikDatabase;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Tests.Vehicle.VehicleCustomization;

namespace Roadhaven.Game.Tests.Content;

public sealed class GarageTests
{
    private static void Tap(Button button) => button.Press();

    /// <summary>
    /// Runs two garages one after the other on the same data folder. The first previews, buys and
    /// leaves things unbought; the second must show just what was paid for or set freely. The key
    /// and the stock power are carried over from the first run as the reference for the second.
    /// </summary>
    [Fact]
    public void What_the_player_buys_in_the_garage_is_still_there_after_a_restart_and_nothing_unbought_is_kept()
    {
        // The Guid gives each run its own folder, so saves from another run cannot leak in.
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-garage-" + Guid.NewGuid().ToString("N"));
        try
        {
            string key;
            float stockPower;
            using (var garage = new GarageFlow(folder))
            {
                key = garage.Key;
                CurrencyContent.Coins.SetValue(100000f);
                stockPower = garage.Controller.Engine.MaxPower;

                var paint = garage.Open<VehicleBodyPaintScreenButton, VehicleBodyPaintScreen>();
                paint.colorPanel!.colorField!.color = new Color(0f, 0f, 1f);
                // The colour is on the car before anything is paid; the preview is also what makes
                // the buy button appear.
                Assert.Equal(new Color(0f, 0f, 1f), BodyColor(garage));
                Assert.True(paint.colorPanel.buyButton!.SceneObject.ActiveSelf);
                paint.colorPanel.metallicSlider!.Value = 0.9f;
                paint.colorPanel.reflectionSlider!.Value = 0.2f;
                var coins = CurrencyContent.Coins.GetValue();
                Tap(paint.colorPanel.buyButton.GetComponent<Button>()!);
                Assert.False(paint.colorPanel.buyButton.SceneObject.ActiveSelf);
                // One price covers the colour, metallic and reflection changes together.
                Assert.Equal(coins - paint.colorPanel.paint!.Price, CurrencyContent.Coins.GetValue());
                // The defaults are 0, so unsaved values would not match.
                Assert.Equal((0.9f, 0.2f), (TovikDB.Get(key + "_paint_body_metallic", 0f), TovikDB.Get(key + "_paint_body_reflection", 0f)));
                garage.Back();

                var rims = garage.Open<VehicleRimStoreScreenButton, VehicleRimStoreScreen>();
                Tap(Row<CustomizationPartStoreItem>(rims, "Store Item", 1));
                Assert.Equal(key + "_rim_star", Rim(garage));
                Tap(rims.buyButton!.GetComponent<Button>()!);
                garage.Back();
                rims = garage.Open<VehicleRimStoreScreenButton, VehicleRimStoreScreen>();
                // The dish rim is only tried on. Leaving the screen without buying has to bring
                // back the star rim bought before.
                Tap(Row<CustomizationPartStoreItem>(rims, "Store Item", 2));
                Assert.Equal(key + "_rim_dish", Rim(garage));
                garage.Back();
                Assert.Equal(key + "_rim_star", Rim(garage));

                var spoilers = garage.Open<VehicleSpoilerStoreScreenButton, Orvanta.VexaGUI.VehicleSpoilerStoreScreen>();
                Tap(Row<CustomizationPartStoreItem>(spoilers, "Store Item", 2));
                // A tapped rim becomes the current selection at once, but here the selection still
                // reads factory after the tap and changes to street only with the purchase.
                Assert.Equal(key + "_spoiler_factory", Spoiler(garage));
                Tap(spoilers.buyButton!.GetComponent<Button>()!);
                Assert.Equal(key + "_spoiler_street", Spoiler(garage));
                garage.Back();

                var suspension = garage.Open<VehicleSuspensionSettingsScreenButton, VehicleSuspensionSettingsScreen>();
                var front = suspension.instancedItems[0].GetComponent<SuspensionHeightSlider>()!;
                // Suspension has no buy step: moving the slider changes the wheels at once, and
                // the second garage finds the value saved.
                front.slider!.Value = front.slider.MinValue;
                // The first slider is expected to drive the first two wheels, and the spring
                // length must equal the lower end of its range.
                Assert.All(garage.Controller.Wheels.Take(2), w => Assert.Equal(front.rangedValue!.MinValue, w.SpringLength));
                garage.Back();

                var upgrades = garage.Open<VehicleUpgradeMainScreenButton, VehicleUpgradeMainScreen>();
                // There are two levels of multiSwitch: this one holds the buy and equip buttons,
                // the one inside it the next button.
                var engine = upgrades.GetComponentInChildren<PlayerVehicleEngineUpgradeSwitch>()!.multiSwitch!;
                Tap(engine.multiSwitch!.nextButton!);
                Tap(engine.buyButton!);
                // Buying alone leaves the power at stock. Only equipping raises it, by more than
                // 15 %: a stock figure of 200 would have to pass 230.
                Assert.Equal(stockPower, garage.Controller.Engine.MaxPower);
                Tap(engine.equipButton!);
                Assert.True(garage.Controller.Engine.MaxPower > stockPower * 1.15f);
            }

            // The first garage is disposed at the end of its block, so this one has to get its
            // state from the folder.
            using (var garage = new GarageFlow(folder))
            {
                Assert.Equal(new Color(0f, 0f, 1f), BodyColor(garage));
                Assert.Equal(0.9f, garage.Car.GetComponent<CustomizableVehiclePaintableBody>()!.meshes[0].Material!.GetFloat("_Metallic"));
                Assert.Equal(key + "_rim_star", Rim(garage));
                // The rim that was only tried on must have no purchase recorded; a missing key
                // reads as false too.
                Assert.False(TovikDB.Get(key + "_rim_dish_purchase", false));
                Assert.Equal(key + "_spoiler_street", Spoiler(garage));
                var height = garage.Car.GetCustomizationGroup<SuspensionCustomizationGroup>()!.Heights[0];
                Assert.Equal(height.MinValue, height.Value);
                Assert.True(garage.Controller.Engine.MaxPower > stockPower * 1.15f);
                // The data prepared for the network must name the fitted engine as well, not just
                // the local controller.
                Assert.Equal(key + "_engine_stage1", UpgradableVehicleNetworkData.GetData(garage.Upgrades).engine);
                Assert.DoesNotContain(garage.Host.Logs, l => l.Level == LogLevel.Error);
            }
        }
        finally
        {
            // Both garages are disposed by now, and the folder is removed when a check failed too.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_garage_camera_goes_round_the_car_which_keeps_its_place_on_the_screen()
    {
        using var garage = new GarageFlow();
        var camera = Roadhaven.Engine.Rendering.Camera.Main!;
        var car = garage.Car.Transform.Position;
        // Both the offset and the screen point are taken against the car position read at the
        // start, and compared with the same position after 5 seconds.
        var (seenFrom, onScreen) = (camera.Transform.Position - car, camera.WorldToScreenPoint(car));
        garage.Host.Step(5f);
        var now = camera.Transform.Position - car;
        // The angle between the two camera offsets seen from above, in degrees. Height is left out
        // by using X and Z only. From (0, 5) to (2.5, 4.33) the dot product of the unit vectors is
        // about 0.866, which gives 30. Acos has no sign, so the direction of the turn is not
        // checked.
        var turned = MathF.Acos(System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(new(seenFrom.X, seenFrom.Z)), System.Numerics.Vector2.Normalize(new(now.X, now.Z)))) * 180f / MathF.PI;
        Assert.InRange(turned, 20f, 60f);
        var shift = camera.WorldToScreenPoint(car) - onScreen;
        Assert.True(MathF.Abs(shift.X) < 20f && MathF.Abs(shift.Y) < 20f, $"The car moved {shift} on the screen.");
    }

    [Fact]
    public void The_suspension_screen_names_its_settings_in_the_players_language()
    {
        using var garage = new GarageFlow();
        // Set before the screen is opened, so its labels are first seen in German.
        Roadhaven.Engine.Localization.Localizer.SelectedLocale = Roadhaven.Engine.Localization.Localizer.GetLocale("de");
        var screen = garage.Open<VehicleSuspensionSettingsScreenButton, VehicleSuspensionSettingsScreen>();
        var shown = screen.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();
        Assert.Contains("Fahrwerk", shown);
        Assert.Contains("Höhe vorne", shown);
        Assert.Contains("Dämpfung hinten", shown);
    }

    [Fact]
    public void Every_garage_screen_shows_the_coin_balance_in_the_same_place()
    {
        using var garage = new GarageFlow();
        ViewportManager.TryGetScreen<VehicleCustomizationMainScreen>(out var main);
        // The main screen's corner is the reference; the other screens must match it exactly, with
        // no tolerance.
        var home = CoinBoxCorner(main!);
        Assert.Equal(home, CoinBoxCorner(garage.Open<VehicleSuspensionSettingsScreenButton, VehicleSuspensionSettingsScreen>()));
        garage.Back();
        Assert.Equal(home, CoinBoxCorner(garage.Open<VehicleWheelSettingsScreenButton, VehicleWheelSettingsScreen>()));
        garage.Back();
        Assert.Equal(home, CoinBoxCorner(garage.Open<VehicleBodyPaintScreenButton, VehicleBodyPaintScreen>()));
        garage.Back();
        Assert.Equal(home, CoinBoxCorner(garage.Open<VehicleRimStoreScreenButton, VehicleRimStoreScreen>()));
        garage.Back();
        Assert.Equal(home, CoinBoxCorner(garage.Open<VehicleUpgradeMainScreenButton, VehicleUpgradeMainScreen>()));
    }

    /// <summary>
    /// Goes from the balance text to its parent rectangle, so a longer or shorter number does not
    /// matter, only the box. Assert.Single also makes a screen with no balance, or with two, fail.
    /// </summary>
    private static System.Numerics.Vector3 CoinBoxCorner(UIScreen screen)
    {
        var balances = screen.GetComponentsInChildren<CurrencyValueText>(includeInactive: true);
        var box = Assert.Single(balances).SceneObject.GetComponent<RectTransform>()!.ParentRect!;
        return box.GetWorldCorners()[0];
    }

    [Fact]
    public void A_paint_change_that_is_not_bought_is_dropped_when_the_screen_closes()
    {
        using var garage = new GarageFlow();
        var before = BodyColor(garage);
        var coins = CurrencyContent.Coins.GetValue();
        var paint = garage.Open<VehicleBodyPaintScreenButton, VehicleBodyPaintScreen>();
        paint.colorPanel!.metallicSlider!.Value = 0.05f;
        // Two separate properties are changed, so that dropping one but keeping the other is
        // noticed: the colour on the mesh, the metallic value in the paint group.
        paint.colorPanel.colorField!.color = new Color(0f, 1f, 0f);
        Assert.Equal(new Color(0f, 1f, 0f), BodyColor(garage));
        garage.Back();
        Assert.Equal(before, BodyColor(garage));
        // 0.35 has to be back in place of the 0.05 set on the slider.
        Assert.Equal(0.35f, garage.Car.GetCustomizationGroup<PaintCustomizationGroup>()!.BodyPaint.Metallic);
        Assert.Equal(coins, CurrencyContent.Coins.GetValue());
    }

    [Fact]
    public void The_sliders_are_rebuilt_in_their_order_for_another_vehicle()
    {
        using var garage = new GarageFlow();
        var screen = garage.Open<VehicleSuspensionSettingsScreenButton, VehicleSuspensionSettingsScreen>();
        // Copied with ToList, because the screen's own list is refilled when the vehicle changes.
        var old = screen.instancedItems.ToList();
        var oldHeight = old[0].GetComponent<SuspensionHeightSlider>()!;
        var other = new CustomizedCar("other");

        VehicleCustomizationManager.ChangeVehicle(other.Vehicle);
        // A frame has to pass before the old sliders are checked for having gone.
        garage.Host.Step();

        Assert.All(old, o => Assert.False(o.Exists()));
        // The destroyed slider must also have let go of the first car's value.
        Assert.Null(oldHeight.rangedValue);
        // An item carries either a height or a damping slider; where there is no height slider, ??
        // falls back to the damping one.
        var bound = screen.instancedItems.Select(o => o.GetComponent<SuspensionHeightSlider>()?.rangedValue as RangedCustomizationValue ?? o.GetComponent<SuspensionDampingSlider>()!.rangedValue).ToArray();
        // The comparison is ordered: the other car's heights first, then its dampings.
        Assert.Equal([.. other.Suspension.Heights, .. (RangedCustomizationValue[])other.Suspension.Dampings], bound);
    }

    [Fact]
    public void Re_initialising_a_store_with_another_vehicle_keeps_one_handler_and_a_balance_slider_shows_the_shares()
    {
        using var garage = new GarageFlow();
        var rims = garage.Open<VehicleRimStoreScreenButton, VehicleRimStoreScreen>();
        var car = garage.Car;
        var other = new CustomizedCar("other");
        VehicleCustomizationManager.ChangeVehicle(other.Vehicle);
        // Away and back again sets up the open store twice more. A handler left over from an
        // earlier round would answer the tap below as well.
        VehicleCustomizationManager.ChangeVehicle(car);
        var group = rims.rimGroup!;
        var changes = 0;
        group.OnSelectionChanged += () => changes++;
        // Remembers how many log lines exist, so that Skip looks only at those written from here
        // on.
        var logs = garage.Host.Logs.Count;

        var items = rims.partStoreList!.storeItems;
        // Four rows after three set-ups show that the list is rebuilt, not appended to.
        Assert.Equal(4, items.Count);
        Tap(items[3].GetComponent<Button>()!);

        // A second handler would show up either as another change or as the "already selected"
        // message.
        Assert.Equal(1, changes);
        Assert.DoesNotContain(garage.Host.Logs.Skip(logs), l => l.Message == "Item is already selected!");
        garage.Back();

        var balance = garage.Open<VehicleBrakeBalanceScreenButton, VehicleBrakeBalanceScreen>();
        // -1 is the far end towards the rear: the front share becomes 0 and the rear 100.
        balance.balanceSlider!.SetFrontAxleValue(-1f);
        Assert.Equal(("0 %", "100 %"), (balance.balanceSlider.frontAxleText!.Text, balance.balanceSlider.rearAxleText!.Text));
        Assert.Equal(0f, balance.brakeBalance!.FrontPercent);
        garage.Back();
        // The default of 1 differs from the expected 0, so a value that was never saved fails
        // here.
        Assert.Equal(0f, TovikDB.Get(balance.brakeBalance.identifier, 1f));
    }

    /// <summary>
    /// The index counts from zero among the components of type T that carry the name, inactive ones
    /// included; ElementAt throws when there are too few rows.
    /// </summary>
    private static Button Row<T>(Component screen, string name, int index) where T : Component =>
        screen.GetComponentsInChildren<T>(includeInactive: true).Where(c => c.Name == name).ElementAt(index).GetComponent<Button>()!;

    /// <summary>
    /// Reads the first mesh's material and not the stored paint value, so the checks see what is on
    /// the car.
    /// </summary>
    private static Color BodyColor(GarageFlow garage) =>
        garage.Car.GetComponent<CustomizableVehiclePaintableBody>()!.meshes[0].Material!.GetColor("_Color");

    /// <summary>
    /// Null when there is no current rim selection, which then fails the comparison with an
    /// identifier.
    /// </summary>
    private static string? Rim(GarageFlow garage) =>
        garage.Car.GetCustomizationGroup<WheelCustomizationGroup>()!.Rims.GetCurrentSelection<WheelRim>()?.Identifier;

    private static string? Spoiler(GarageFlow garage) =>
        garage.Car.GetCustomizationGroup<ExtraCustomizationGroup>()!.Spoilers.GetCurrentSelection<Spoiler>()?.Identifier;
}
