/*
 * Drives a phone with two apps, a camera app tied to a photo camera and a messages app, and checks
 * that at most one is active and that starts and quits are reported in order. Build wires the
 * objects and a listener for each app that appends to a shared text log; the tests open and quit
 * apps through the phone, the photo camera or an icon button, then compare the whole log.
 */
using Orvanta.InGameCameraSystem;
using Orvanta.PhoneSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.PhoneSystem;

public sealed class PhoneTests
{
    [Fact]
    public void Opening_an_app_quits_the_open_one_and_quitting_the_active_app_leaves_none()
    {
        using var host = new TestHost();
        var (phone, camera, messages, photo, log) = Build();

        phone.OpenApp(messages);
        // Opening the app that is already open must do nothing, neither restart it nor quit it.
        phone.OpenApp(messages);
        phone.OpenApp(camera);
        Assert.Same(camera, phone.activeApp);
        Assert.False(messages.SceneObject.ActiveSelf);
        Assert.True(camera.SceneObject.ActiveSelf);
        // The camera app opens the photo camera as it starts and closes it as it quits, so the
        // photo camera's state follows the app's.
        Assert.True(photo.IsOpened);

        phone.OpenApp(messages);
        Assert.False(photo.IsOpened);
        phone.QuitActiveApp();
        phone.QuitActiveApp();

        Assert.Null(phone.activeApp);
        // Six calls give six entries: the repeated open and the repeated quit add none, while each
        // of the two switches adds a quit followed by a start.
        Assert.Equal("start:Messages quit:Messages start:Camera quit:Camera start:Messages quit:Messages", string.Join(" ", log));
        Assert.False(messages.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_photo_camera_quits_the_camera_app_through_the_phone_once()
    {
        using var host = new TestHost();
        var (phone, camera, messages, photo, log) = Build();

        phone.OpenApp(camera);
        // Closing starts from the camera this time and has to reach the phone. Quitting the app
        // also closes the camera, so a single quit entry shows that the two do not set each other
        // off again.
        photo.CloseCamera();

        Assert.Null(phone.activeApp);
        Assert.False(camera.SceneObject.ActiveSelf);
        Assert.Equal("start:Camera quit:Camera", string.Join(" ", log));

        // Opened again, the app opens the camera again; the phone's state followed the close.
        phone.OpenApp(camera);
        Assert.True(photo.IsOpened);
        phone.OpenApp(messages);
        Assert.False(photo.IsOpened);
        Assert.Equal("start:Camera quit:Camera start:Camera quit:Camera start:Messages", string.Join(" ", log));
    }

    [Fact]
    public void A_camera_app_without_a_camera_quits_at_once_and_the_buttons_open_their_apps()
    {
        using var host = new TestHost();
        var (phone, camera, messages, _, log) = Build();
        camera.camera = null;
        var button = new SceneObject("Messages Icon").AddComponent<PhoneAppButton>(b =>
        {
            b.phone = phone;
            b.app = messages;
        });

        phone.OpenApp(camera);
        Assert.Null(phone.activeApp);
        button.OnClick();

        Assert.Same(messages, phone.activeApp);
        // The camera app reports a quit without a start, because it never got as far as opening.
        Assert.Equal("quit:Camera start:Messages", string.Join(" ", log));
        Assert.Single(host.Logs, l => l.Message.Contains("no photo camera"));
    }

    private static (Phone Phone, CameraApp Camera, MessagesApp Messages, InGameCamera Photo, List<string> Log) Build()
    {
        var view = new SceneObject("Photo Camera");
        var render = view.AddComponent<Camera>(c => c.Enabled = false);
        var photo = view.AddComponent<InGameCamera>(c => c.Camera = render);
        var phone = new SceneObject("Phone").AddComponent<Phone>();
        var camera = new SceneObject("Camera App", phone.Transform).AddComponent<CameraApp>(a => a.camera = photo);
        var messages = new SceneObject("Messages App", phone.Transform).AddComponent<MessagesApp>();
        var log = new List<string>();
        foreach (var (app, name) in new (PhoneApp, string)[] { (camera, "Camera"), (messages, "Messages") })
        {
            // Apps begin closed. The listeners sit on the phone's object instead, which stays
            // active while the apps are switched on and off.
            app.SceneObject.SetActive(false);
            var listener = phone.SceneObject.AddComponent<PhoneAppEventListener>(l => l.app = app);
            listener.onAppStart.AddListener(() => log.Add("start:" + name));
            listener.onAppQuit.AddListener(() => log.Add("quit:" + name));
        }
        return (phone, camera, messages, photo, log);
    }
}
