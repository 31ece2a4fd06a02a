using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Road;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class DrivingControlsTests
{
    private static void Press(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step(0.1f);
        InputSystem.Keyboard.SetKey(key, false);
        host.Step(0.1f);
    }

    [Fact]
    public void The_pedal_and_steering_pads_show_while_driving_and_hide_on_foot()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = RoadhavenContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(VehicleTestMap.SceneName);
        });
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<VehicleInputScreen>() && ViewportManager.IsViewportLoaded(), 20f));
        host.Step(1.5f);
        ViewportManager.TryGetScreen<VehicleInputScreen>(out var pads);
        var group = pads.GetComponentInChildren<DrivingControlsVisibility>()!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, group.Alpha);

        Press(host, Key.F);
        Assert.False(DrivableVehicleManager.Instance!.IsDrivingAnyVehicle);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);

        host.Step(1f);
        Press(host, Key.F);
        Assert.True(DrivableVehicleManager.Instance.IsDrivingAnyVehicle);
        Assert.Equal(1f, group.Alpha);
    }
}
