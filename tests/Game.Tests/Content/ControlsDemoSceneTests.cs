/*
 * Starts the controls demo scene and checks its screen twice: once for what it shows and how it
 * changes by itself, once for a purchase. Both tests boot a host with the demo as first scene and
 * step it until the screen is up, then read the controls straight from the screen object. The
 * purchase test also compares the shown balance with the currency's own value.
 */
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.UI.ControlsDemo;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.ControlsDemo;

namespace Roadhaven.Game.Tests.Content;

public sealed class ControlsDemoSceneTests
{
    [Fact]
    public void The_controls_scene_opens_its_screen_with_every_control_and_keeps_them_moving()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = ControlsDemoScene.SceneName;
        });
        host.Step(90);

        Assert.True(ViewportManager.TryGetScreen<ControlsDemoScreen>(out var screen));
        Assert.True(screen.IsShowing);
        Assert.Equal(1f, screen.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("Rain", screen.weatherSwitch!.valueText!.Text);
        Assert.Equal(4, screen.weatherSwitch.ItemCount);
        Assert.Equal("1,200", screen.buyButton!.priceText!.Text);
        Assert.Equal(1, screen.gearbox!.ActiveOption);
        Assert.True(screen.tabs[0].IsOn);
        Assert.Equal(0.65f, screen.bars[0].currentValue, 0.01f);
        // Compares exact types, so a derived class would not stand in for a listed one, and
        // includes inactive objects so that a control on a hidden tab still counts.
        foreach (var control in new Type[] { typeof(MultiSwitch), typeof(Pagination), typeof(ImageProgressBar), typeof(SliderProgressBar), typeof(CircleShapeProgressBar), typeof(UIProgressTextEvent), typeof(ToggleGroup), typeof(TabButtonGroup), typeof(LabeledImage), typeof(OpenURLButton), typeof(ApplicationQuitButton), typeof(BuyButton) })
            Assert.Contains(screen.SceneObject.GetComponentsInChildren<Component>(includeInactive: true), c => c.GetType() == control);

        // Runs half a second past one demo step, so that each control has moved on by one: Rain to
        // Fog, option 1 to 2, first tab to second.
        host.Step(ControlsDemoScreen.StepSeconds + 0.5f);

        Assert.Equal("Fog", screen.weatherSwitch.valueText.Text);
        Assert.Equal(2, screen.gearbox.ActiveOption);
        Assert.True(screen.tabs[1].IsOn);
        Assert.False(screen.tabs[0].IsOn);
        Assert.True(screen.animatedSwitch!.IsOn);
    }

    [Fact]
    public void Buying_on_the_controls_screen_spends_coins_once()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = ControlsDemoScene.SceneName;
        });
        host.Step(30);
        ViewportManager.TryGetScreen<ControlsDemoScreen>(out var screen);
        var before = CurrencyContent.Coins.GetValue();

        // Pressed twice with no frame between, so the second press must be refused by state that
        // the first changed at once. From 5,000 coins the balance would go to 3,800, not 2,600.
        screen.buyButton!.button!.Press();
        screen.buyButton.button.Press();

        Assert.Equal(before - 1200f, CurrencyContent.Coins.GetValue());
        Assert.Contains("Owned", screen.ownedText!.Text);
        Assert.Contains($"{before - 1200f:N0}", screen.balanceText!.Text);
    }
}
