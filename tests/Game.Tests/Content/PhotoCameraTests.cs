/*
 * Tests the character's photo camera: how a photo of the clock tower is judged, what the camera
 * leaves out of the picture, and when the picture appears on screen. Two tests build a bare scene
 * with a ground plate and a character, while the route line test runs the town and leaves the car
 * first. Input goes through the simulated keyboard and mouse, with host steps between press and
 * release so that the game sees both.
 */
using System.Numerics;
using Orvanta.InGameCameraSystem;
using Orvanta.Navigators;
using Roadhaven.Content.Character;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.Missions;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class PhotoCameraTests
{
    /// <summary>
    /// Press and release each get a step of their own; changing both before a single step would
    /// leave the key up when the host reads it.
    /// </summary>
    private static void Tap(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step();
        InputSystem.Keyboard.SetKey(key, false);
        host.Step();
    }

    private static SceneObject Character(TestHost host)
    {
        var ground = new SceneObject("Ground");
        // Centred at -0.5 with a height of 1, the ground has its top at zero. The character starts
        // 0.05 above it and settles during the half second below.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
        var character = PlayerCharacter.Build(new Vector3(0f, 0.05f, 0f));
        host.Step(0.5f);
        return character;
    }

    /// <summary>
    /// Columns are the turn in degrees, whether a wall blocks the view, and the expected verdict.
    /// The tower stands at Z 70, so a turn of 0 faces it and 180 faces away.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(180f, false, false)]
    [InlineData(0f, true, false)]
    public void A_photo_with_the_clock_tower_in_view_is_right_and_one_facing_away_or_at_a_wall_before_it_is_wrong(float turn, bool wall, bool right)
    {
        using var host = new TestHost();
        var tower = PhotoLandmark.Build(new Vector3(0f, 0f, 70f));
        if (wall)
        {
            // A building between the camera and the tower: the tower is in the frame but not in the picture.
            var block = new SceneObject("Wall");
            block.Transform.Position = new Vector3(0f, 10f, 30f);
            block.AddComponent<BoxCollider>(c => c.Size = new Vector3(40f, 20f, 1f));
        }
        var character = Character(host);
        character.Transform.Rotation = Rotations.FromEuler(0f, turn, 0f);
        host.Step(1f);
        // Both events write to one list, so the comparison below fails on a missing verdict, a
        // wrong one or a second one.
        var verdicts = new List<bool>();
        var check = tower.GetComponent<TakePhotoEvent>()!;
        check.onRightPhoto.AddListener(_ => verdicts.Add(true));
        check.onWrongPhoto.AddListener(_ => verdicts.Add(false));

        // Opens the camera; the click that follows takes the photo.
        Tap(host, Key.P);
        // The button's state is a vector here: UnitX stands for pressed and Zero for released.
        InputSystem.Mouse.LeftButton.SetValue(Vector2.UnitX);
        host.Step();
        InputSystem.Mouse.LeftButton.SetValue(Vector2.Zero);
        host.Step();

        Assert.Equal([right], verdicts);
        var message = tower.GetComponentInChildren<PhotoMission>()!;
        Assert.True((right ? message.rightMessage : message.wrongMessage)!.ActiveInHierarchy);
        // The opposite message is checked too, so showing both at once fails.
        Assert.False((right ? message.wrongMessage : message.rightMessage)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_route_line_shows_in_the_driving_view_and_stays_out_of_photos()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
        });
        // A line needs at least two points to be visible, so the test waits until a route has been
        // laid out.
        Assert.True(host.RunUntil(() => EngineObject.FindFirst<NavigationPathRenderer>()?.lineRenderer is { PositionCount: > 1 }, 20f));
        var line = EngineObject.FindFirst<NavigationPathRenderer>()!.lineRenderer!;
        var layer = 1 << line.SceneObject.Layer;
        Assert.NotEqual(0, Camera.Main!.CullingMask & layer);

        // The photo camera comes with the character, out of the car.
        host.Step(1.5f);
        // Leaves the car; the wait below ends once there is a walking player.
        Tap(host, Key.F);
        Assert.True(host.RunUntil(() => OnFootPlayer.Walking is not null, 3f));
        // The photo camera has not been opened, so inactive objects are searched as well.
        var photo = OnFootPlayer.Walking!.GetComponentInChildren<InGameCamera>(includeInactive: true)!.Camera!;
        Assert.Equal(0, photo.CullingMask & layer);
        // Camera.Main is read again, since the main view may be a different camera once the player
        // is on foot.
        Assert.NotEqual(0, Camera.Main!.CullingMask & layer);
    }

    [Fact]
    public void The_open_key_shows_the_photo_cameras_picture_on_screen_and_closing_hides_it()
    {
        using var host = new TestHost();
        var character = Character(host);
        var camera = character.GetComponentInChildren<InGameCamera>()!;
        // The search includes inactive objects because the picture starts out hidden.
        var ui = character.GetComponentInChildren<InGameCameraUI>(includeInactive: true)!;
        var picture = ui.renderImage!;
        Assert.False(picture.SceneObject.ActiveInHierarchy);

        Tap(host, Key.P);
        Assert.True(camera.IsOpened);
        Assert.True(picture.SceneObject.ActiveInHierarchy);
        Assert.Same(camera.RenderTexture, picture.RenderTexture);
        // Assert.Same also passes when both sides are null, so this makes sure there is a texture
        // at all.
        Assert.NotNull(picture.RenderTexture);

        Tap(host, Key.Escape);
        Assert.False(camera.IsOpened);
        Assert.False(picture.SceneObject.ActiveInHierarchy);
        // Closing has to clear the texture from the image as well as hide it.
        Assert.Null(picture.RenderTexture);
    }
}
