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
        Showcase.ShowcaseScene.Register();
        SplineDemo.SplineDemoScene.Register();
        PhysicsTest.PhysicsTestScene.Register();
        Flow.GameFlowContent.Register();
        ComputerDrivers.ComputerDriversScene.Register();
        Vehicles.VehicleCatalogue.Register();
        Customization.CustomizationContent.Register();
        Services.ServicesContent.Register();
        World.MapScenes.Register();
        Road.RoadContent.Register();
    }
}
