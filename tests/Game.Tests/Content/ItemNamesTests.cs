/*
 * Checks that the names of garage parts and settings follow the chosen language. One test reads
 * the labels of open screens before and after a language change; the other collects the names from
 * the car itself and resolves them in each of three languages. Both start from GarageFlow, and the
 * locale is a static setting that applies to whatever is read next.
 */
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Customization;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

public sealed class ItemNamesTests
{
    /// <summary>
    /// A part group gives the names of its parts, a ranged value its own display name. Other
    /// members give nothing and are passed over without an error.
    /// </summary>
    private static IEnumerable<LocalizedString> NamesOf(CustomizationObject member) => member switch
    {
        CustomizationPartGroup parts => parts.GetParts().Select(p => p.Name),
        RangedCustomizationValue value => [value.DisplayName],
        _ => [],
    };

    /// <summary>
    /// A snapshot of the texts at this moment, so it has to be taken again after a language change.
    /// </summary>
    private static List<string> Texts(UIScreen screen) =>
        screen.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();

    [Theory]
    [InlineData("de", "Fünfstern", "Serienbremsen")]
    [InlineData("tr", "Beş Yıldız", "Fabrika frenleri")]
    public void The_part_store_and_the_upgrade_switches_follow_the_chosen_language(string language, string rim, string brakes)
    {
        using var garage = new GarageFlow();
        var rims = garage.Open<VehicleRimStoreScreenButton, VehicleRimStoreScreen>();
        Assert.Contains("Star Five", Texts(rims));
        // Changed while the store is open: the labels already on screen must be replaced, not just
        // those of screens opened later.
        LocalizationManager.SelectLocale(Localizer.GetLocale(language)!);
        garage.Host.Step(0.1f);
        Assert.Contains(rim, Texts(rims));
        Assert.DoesNotContain("Star Five", Texts(rims));
        garage.Back();

        // Covers both cases: this screen is first opened in the chosen language, then switched to
        // English while open.
        var upgrades = garage.Open<VehicleUpgradeMainScreenButton, VehicleUpgradeMainScreen>();
        Assert.Contains(brakes, Texts(upgrades));
        LocalizationManager.SelectLocale(Localizer.GetLocale("en")!);
        garage.Host.Step(0.1f);
        Assert.Contains("Factory brakes", Texts(upgrades));
    }

    [Fact]
    public void Every_upgrade_part_and_tuning_value_of_the_garage_car_is_named_in_each_language()
    {
        using var garage = new GarageFlow();
        var names = garage.Upgrades.upgradeGroups.SelectMany(g => g.AllUpgrades).Select(u => u.Name)
            .Concat(garage.Car.customizationGroups.SelectMany(g => g.Members).SelectMany(NamesOf)).ToList();
        // Assert.All passes on an empty list, so this guards against the collection finding
        // nothing.
        Assert.True(names.Count > 30, $"{names.Count} names");
        foreach (var code in new[] { "en", "de", "tr" })
        {
            Localizer.SelectedLocale = Localizer.GetLocale(code);
            Assert.All(names, n => Assert.Equal(ItemTexts.TableName, n.TableName));
            // The text is resolved against the locale selected just above, so the same names are
            // tried again in each round.
            Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n.GetLocalizedString()), $"{n} has no {code} text"));
        }
    }
}
