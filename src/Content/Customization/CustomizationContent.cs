using Orvanta.Vehicle;
using Roadhaven.Content.Vehicles;

namespace Roadhaven.Content.Customization;

/// <summary>The customisation and upgrades of every catalogue car, the garage screens and the garage scene.</summary>
public static class CustomizationContent
{
    /// <summary>The scene of the showroom and its screens.</summary>
    public const string GarageSceneName = GarageScene.SceneName;

    /// <summary>Checks the stored keys of every car, then registers the item names, the screens and the garage.</summary>
    public static void Register()
    {
        CustomizationKeyCheck.Verify(VehicleCatalogue.Cars.SelectMany(car =>
            CustomizationKeyCheck.KeysOf(CarCustomization.Groups(car, CurrencyContent.Coins))
                .Concat(CustomizationKeyCheck.KeysOf(CarUpgrades.Groups(car, CurrencyContent.Coins)))));
        ItemTexts.Register();
        GarageTexts.Register();
        CustomizationScreens.Register();
        GarageScene.Register();
    }
}
