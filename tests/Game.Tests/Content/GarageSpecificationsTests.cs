/*
 * Opens the garage's upgrade screen through GarageFlow, buys and fits an engine part, and checks
 * that the power label shows a higher figure.
 */
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

public sealed class GarageSpecificationsTests
{
    [Fact]
    public void The_upgrade_screen_shows_the_cars_figures_and_a_fitted_engine_raises_its_power()
    {
        using var garage = new GarageFlow();
        CurrencyContent.Coins.SetValue(100000f);
        var upgrades = garage.Open<VehicleUpgradeMainScreenButton, VehicleUpgradeMainScreen>();
        var power = upgrades.GetComponentsInChildren<Label>().Single(l => l.SceneObject.Name == "spec_power Value");
        // Kept as text, because the label itself changes once the part is fitted.
        var before = power.Text;
        Assert.EndsWith(" HP", before);
        Assert.NotEqual("0 HP", before);

        var engine = upgrades.GetComponentInChildren<PlayerVehicleEngineUpgradeSwitch>()!.GetComponent<EquippablePaidObjectSwitch>()!;
        engine.multiSwitch!.nextButton!.Press();
        engine.buyButton!.Press();
        // Pressed only if shown, so the test holds whether or not buying already fits the part.
        if (engine.equipButton!.SceneObject.ActiveInHierarchy) engine.equipButton.Press();
        garage.Host.Step(0.2f);
        Assert.True(engine.GetEquippedItem() != engine.items[0], "the tune is fitted");
        // [..^3] cuts off the three characters of " HP" and the commas are removed before parsing:
        // "1,250 HP" becomes 1250.
        Assert.True(int.Parse(power.Text[..^3].Replace(",", "")) > int.Parse(before[..^3].Replace(",", "")), $"{before} then {power.Text}");
    }
}
