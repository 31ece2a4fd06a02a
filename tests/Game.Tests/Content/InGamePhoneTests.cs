/*
 * Plays the in-game phone in the town scene with simulated keys. Tab opens and closes the phone, F
 * gets the player out of the car, and the app buttons are clicked directly. The test is one long
 * sequence in which each part starts from the state the last one left, first in the car and then
 * on foot, so its steps cannot be reordered.
 */
using Orvanta.InGameCameraSystem;
using Orvanta.PhoneSystem;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Game.Glue.Phone;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class InGamePhoneTests
{
    [Fact]
    public void Tab_opens_the_phone_whose_camera_app_opens_the_photo_camera_on_foot_and_closing_the_camera_brings_the_phone_back()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
        });
        // The screen alone is not enough: the first half needs a current vehicle to sit in.
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<InGameScreen>() && ViewportManager.IsViewportLoaded()
            && DrivableVehicleManager.Instance?.CurrentVehicle is not null, 20f));
        host.Step(1.5f);
        var toggle = EngineObject.FindFirst<PhoneToggle>()!;
        var phone = toggle.phone!;
        // Collected while the phone is still closed, hence the inactive ones too. Index 0 is the
        // camera and 1 the messages, as the names below confirm.
        var apps = toggle.body!.GetComponentsInChildren<PhoneAppButton>(includeInactive: true);

        Press(host, Key.Tab);
        Assert.True(toggle.body.ActiveInHierarchy);
        Assert.Equal(["Camera", "Messages"], apps.Select(a => a.nameText!.Text));
        // In the car there is no photo camera: the app ends at once and the phone stays on its home.
        apps[0].OnClick();
        Assert.Null(phone.activeApp);
        Press(host, Key.Tab);
        Assert.False(toggle.IsOpen);

        Press(host, Key.F);
        Assert.True(host.RunUntil(() => OnFootPlayer.Walking is not null, 3f));
        host.Step(0.5f);
        Press(host, Key.Tab);
        apps[0].OnClick();
        // Searched for under the walking player, so it can be fetched only after F has put one in
        // the scene.
        var camera = OnFootPlayer.Walking!.GetComponentInChildren<InGameCamera>(includeInactive: true)!;
        Assert.True(camera.IsOpened);
        Assert.False(toggle.body.ActiveSelf);

        camera.CloseCamera();
        Assert.Null(phone.activeApp);
        Assert.True(toggle.body.ActiveSelf);
        apps[1].OnClick();
        Assert.IsType<MessagesApp>(phone.activeApp);
        // Tab with an app open has to end the app and hide the phone in one go.
        Press(host, Key.Tab);
        Assert.Null(phone.activeApp);
        Assert.False(toggle.body.ActiveSelf);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that the next Press of the same
    /// key is a new one.
    /// </summary>
    private static void Press(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step();
        InputSystem.Keyboard.SetKey(key, false);
        host.Step();
    }
}
