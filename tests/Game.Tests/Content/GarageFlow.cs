using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Customization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Tests.Content;

/// <summary>The garage scene with the whole content: the selected catalogue car in the showroom, the screens over it.</summary>
internal sealed class GarageFlow : IDisposable
{
    public GarageFlow(string? dataFolder = null)
    {
        Host = new TestHost(o =>
        {
            o.DataFolder = dataFolder;
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = CustomizationContent.GarageSceneName;
        });
        Assert.True(Host.RunUntil(() => VehicleCustomizationManager.CurrentVehicle.Exists() && ViewportManager.IsScreenLoaded<VehicleCustomizationMainScreen>(), 10f));
        Host.Step(0.5f);
    }

    public TestHost Host { get; }

    public CustomizableVehicle Car => VehicleCustomizationManager.CurrentVehicle!;

    public VehicleController Controller => Car.GetComponent<VehicleController>()!;

    public UpgradableVehicle Upgrades => Car.GetComponent<UpgradableVehicle>()!;

    public string Key => Car.GetComponent<PlayerVehicle>()!.vehicleType;

    /// <summary>Opens a screen from the main screen's button of that type, the way a tap does.</summary>
    public TScreen Open<TButton, TScreen>() where TButton : Component where TScreen : UIScreen
    {
        ViewportManager.TryGetScreen<VehicleCustomizationMainScreen>(out var main);
        main.GetComponentsInChildren<TButton>(includeInactive: true).Single().GetComponent<Button>()!.Press();
        Assert.True(Host.RunUntil(() => ViewportManager.IsScreenLoaded<TScreen>(), 5f));
        Host.Step(0.5f);
        ViewportManager.TryGetScreen<TScreen>(out var screen);
        return screen;
    }

    /// <summary>Goes back to the main screen, as the back button does.</summary>
    public void Back()
    {
        Assert.True(ViewportManager.LoadPreviousViewport());
        Assert.True(Host.RunUntil(() => ViewportManager.IsScreenLoaded<VehicleCustomizationMainScreen>(), 5f));
        Host.Step(0.5f);
    }

    public void Dispose() => Host.Dispose();
}
