/*
 * Plays one full round on foot in the town: out of the car, walk, jump, back in. The steps build
 * on each other, as later ones need the character grounded, at rest or beside the car. Along the
 * way it checks that the follower used by the route line stays with whichever of character and car
 * is in use.
 */
using System.Numerics;
using Orvanta.Dunmere;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Game.Glue.Navigation;
using Roadhaven.Game.Tests.Content;
using Roadhaven.Content;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;

namespace Roadhaven.Game.Tests.Dunmere;

public sealed class OnFootTownTests
{
    /// <summary>
    /// Two steps, one with the key down and one with it up, so that the next press of the same key
    /// counts as new.
    /// </summary>
    private static void Press(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step();
        InputSystem.Keyboard.SetKey(key, false);
        host.Step();
    }

    [Fact]
    public void On_the_town_F_gets_out_the_character_walks_and_jumps_and_F_gets_back_in()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
        });
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<InGameScreen>() && ViewportManager.IsViewportLoaded(), 20f));
        var manager = DrivableVehicleManager.Instance!;
        var car = manager.CurrentVehicle!;
        // The character exists but is inactive while driving, hence the search that includes
        // inactive objects.
        var character = EngineObject.FindFirst<PlayerCharacterInputSystem>(includeInactive: true)!.SceneObject;
        Assert.False(character.ActiveSelf);
        host.Step(1.5f);

        Press(host, Key.F);
        Assert.False(manager.IsDrivingAnyVehicle);
        Assert.True(character.ActiveSelf);
        host.Step(1f);
        var body = character.GetComponent<CharacterBody>()!;
        Assert.True(body.IsGrounded);

        var start = character.Transform.Position;
        InputSystem.Keyboard.SetKey(Key.W, true);
        host.Step(1.5f);
        InputSystem.Keyboard.SetKey(Key.W, false);
        // Height is dropped from the distance, so kerbs or slopes do not count as walking.
        var walked = (character.Transform.Position - start) with { Y = 0f };
        Assert.True(walked.Length() > 2f, $"The character walked only {walked.Length()} m.");
        var animator = character.GetComponent<Animator>()!;
        // W has been released, but no frame has run since, so the animator still holds the walking
        // value.
        Assert.True(animator.GetFloat("Speed Z") > 0.5f);
        // The route line and the minimap follow the walking character, not the camera above it.
        var follower = EngineObject.FindFirst<PlayerFollower>()!;
        Assert.True(Vector3.Distance(follower.Transform.Position, character.Transform.Position) < 0.01f);

        // Lets the character come to a stop first, so the height taken next is that of standing
        // ground.
        host.Step(1f);
        var ground = character.Transform.Position.Y;
        Press(host, Key.Space);
        // Reads the height near the top of the jump; a later reading would catch the character
        // already coming down.
        host.Step(0.35f);
        Assert.True(character.Transform.Position.Y > ground + 0.8f, "The jump did not lift the character.");
        host.Step(1.5f);
        Assert.True(body.IsGrounded);

        // Back to the car and in.
        character.Transform.Position = car.Transform.Position + car.Transform.Right * 2.2f;
        host.Step(1f);
        Press(host, Key.F);
        Assert.Same(car, manager.CurrentVehicle);
        Assert.False(character.ActiveSelf);
        // The follower needs one more frame after getting in to move from the character to the
        // car.
        host.Step();
        Assert.True(Vector3.Distance(follower.Transform.Position, car.Transform.Position) < 0.01f);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }
}
