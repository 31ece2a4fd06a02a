using System.Numerics;
using Orvanta.InGameCameraSystem;
using Roadhaven.Content.Character;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

public sealed class PhotoCameraTests
{
    private static void Tap(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step();
        InputSystem.Keyboard.SetKey(key, false);
        host.Step();
    }

    [Fact]
    public void The_open_key_shows_the_photo_cameras_picture_on_screen_and_closing_hides_it()
    {
        using var host = new TestHost();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 1f, 200f));
        var character = PlayerCharacter.Build(new Vector3(0f, 0.05f, 0f));
        host.Step(0.5f);
        var camera = character.GetComponentInChildren<InGameCamera>()!;
        var ui = character.GetComponentInChildren<InGameCameraUI>(includeInactive: true)!;
        var picture = ui.renderImage!;
        Assert.False(picture.SceneObject.ActiveInHierarchy);

        Tap(host, Key.P);
        Assert.True(camera.IsOpened);
        Assert.True(picture.SceneObject.ActiveInHierarchy);
        Assert.Same(camera.RenderTexture, picture.RenderTexture);
        Assert.NotNull(picture.RenderTexture);

        Tap(host, Key.Escape);
        Assert.False(camera.IsOpened);
        Assert.False(picture.SceneObject.ActiveInHierarchy);
        Assert.Null(picture.RenderTexture);
    }
}
