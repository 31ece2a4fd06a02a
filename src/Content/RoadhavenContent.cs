namespace Roadhaven.Content;

/// <summary>
/// The game's editor data, made in code: scenes, settings assets, catalogues, templates, generated art and sound.
/// Each area registers its own part; hosts call <see cref="Register"/> at every start.
/// </summary>
public static class RoadhavenContent
{
    /// <summary>Registers every scene and asset of the game.</summary>
    public static void Register()
    {
        FoundationServicesContent.Register();
        UI.UIContent.Register();
        PlayerSettingsContent.Register();
        UI.InterfaceTexts.Register();
        Showcase.ShowcaseScene.Register();
        SplineDemo.SplineDemoScene.Register();
        PhysicsTest.PhysicsTestScene.Register();
        Flow.GameFlowContent.Register();
        ComputerDrivers.ComputerDriversScene.Register();
        // Every ready-to-drive car carries fuel, dirt and a plate for the service areas, which the maps furnish.
        Vehicles.VehicleCatalogue.Register(equip: (root, car) =>
        {
            Services.CarServices.Equip(root, car);
            LootBoxes.LootBoxContent.EquipCar(root, car);
        }, paintOf: Customization.CarCustomization.StoredBodyPaint);
        Vehicles.VehicleTestMap.Register(furnish: Services.ServiceStations.Build);
        Customization.CustomizationContent.Register();
        Services.ServicesContent.Register();
        Navigation.NavigationContent.Register();
        Town.TownMap.Register(furnishServiceLot: Services.ServiceStations.BuildInLot);
        Countryside.CountrysideMap.Register(furnishFuelStation: Services.ServiceStations.BuildFuelStation);
        Road.RoadContent.Register();
        Missions.MissionsContent.Register();
        Missions.Cargo.CargoDeliveries.Register();
        Checkpoints.CheckpointTexts.Register();
        Rewards.RewardsContent.Register();
        LootBoxes.LootBoxContent.Register();
        Combat.CombatTexts.Register();
        Character.PhotoCameraTexts.Register();
        LootBoxes.LootBoxTexts.Register();
        Chat.ChatScene.Register();
        Character.PlayerCharacter.Register();
        Online.OnlineScenes.Register();
    }
}
