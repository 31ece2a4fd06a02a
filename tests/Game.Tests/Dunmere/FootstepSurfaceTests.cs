/*
 * Checks that the footstep clips change with the surface under the character on the countryside
 * map. The player starts in the car, gets out with F and is then moved by hand, first to a field
 * and then back to the road.
 */
using System.Numerics;
using Orvanta.Dunmere;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.Countryside;
using Roadhaven.Content.Road;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Dunmere;

public sealed class FootstepSurfaceTests
{
    [Fact]
    public void On_the_countryside_footsteps_sound_like_road_on_the_road_and_like_grass_in_the_fields()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(CountrysideMap.SceneName);
        });
        // Waits up to 20 simulated seconds for both the game screen and the viewport, since the
        // car and character are looked up right after.
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<InGameScreen>() && ViewportManager.IsViewportLoaded(), 20f));
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var character = EngineObject.FindFirst<PlayerCharacterInputSystem>(includeInactive: true)!.SceneObject;
        host.Step(1.5f);
        InputSystem.Keyboard.SetKey(Key.F, true);
        host.Step();
        InputSystem.Keyboard.SetKey(Key.F, false);
        Assert.True(character.ActiveSelf);
        var audio = character.GetComponent<CharacterAudioController>()!;
        // A function and not a stored value, so the current clips are read again after a move.
        string Surface() => audio.footstepClips[0].Name;

        // Well off to the side of the road is open field; stepping back beside the car is road again.
        foreach (var (side, surface) in new[] { (20f, "Footstep Grass"), (2.2f, "Footstep Road") })
        {
            // Starts one unit above the car's height and drops, so the grounded check must pass
            // before the surface is judged.
            character.Transform.Position = car.Transform.Position + car.Transform.Right * side + new Vector3(0f, 1f, 0f);
            host.Step(2f);
            Assert.True(character.GetComponent<CharacterBody>()!.IsGrounded);
            Assert.StartsWith(surface, Surface());
        }
    }
}
