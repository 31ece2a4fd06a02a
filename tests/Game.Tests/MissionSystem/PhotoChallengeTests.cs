/*
 * Plays the photo challenge in a headless town from its selection to its reward, and checks its
 * row on the level selection screen. The first test waits for the mission to play, takes the
 * character out on foot, places it on either side of the tower and takes photos through simulated
 * keys and mouse clicks. The second builds just the selection screen and changes the mission's
 * completion. Each test creates its own host, since they need different start options.
 */
using System.Numerics;
using Orvanta.InGameCameraSystem;
using Orvanta.MissionSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Missions;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Missions;
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.MissionSystem;

public sealed class PhotoChallengeTests
{
    /// <summary>
    /// The key is held for one frame and released for another, so a later tap of the same key is
    /// seen as a new press.
    /// </summary>
    private static void Tap(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step();
        InputSystem.Keyboard.SetKey(key, false);
        host.Step();
    }

    /// <summary>
    /// The button takes a vector: X = 1 presses it and zero releases it, with a frame after each so
    /// that both changes are noticed.
    /// </summary>
    private static void Photo(TestHost host)
    {
        InputSystem.Mouse.LeftButton.SetValue(Vector2.UnitX);
        host.Step();
        InputSystem.Mouse.LeftButton.SetValue(Vector2.Zero);
        host.Step();
    }

    [Fact]
    public void The_listed_photo_challenge_ignores_a_wrong_photo_and_completes_once_on_a_right_one_paying_its_reward()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
        });
        var listed = Assert.Single(MissionsContent.Listed, m => m.Key == PhotoChallenge.Key);
        Assert.Equal(TownMap.SceneName, listed.MapScene);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<InGameScreen>() && ViewportManager.IsViewportLoaded(), 20f));
        MissionSelectManager.Select(listed.Mission);
        Assert.True(host.RunUntil(() => EngineObject.FindFirst<PhotoChallengeMission>() is { IsPlaying: true }, 10f));
        var challenge = EngineObject.FindFirst<PhotoChallengeMission>()!;
        Assert.True(challenge.hint!.ActiveInHierarchy);
        // The balance is read before the challenge pays, so the later check compares a difference
        // and does not depend on the starting coins.
        var coins = CurrencyContent.Coins.GetValue();

        host.Step(1.5f);
        Tap(host, Key.F);
        var character = OnFootCharacter();
        var tower = EngineObject.FindFirst<PhotoMission>()!.Transform.Position;
        // Height is dropped and the rest normalised, so the factor 45 below is a level distance in
        // metres, whatever the camera's pitch.
        var view = Camera.Main!.Transform.Forward with { Y = 0f };
        view = Vector3.Normalize(view);

        // The tower behind the view first: a wrong photo changes nothing.
        character.Transform.Position = tower + view * 45f + new Vector3(0f, 0.1f, 0f);
        host.Step(1f);
        Tap(host, Key.P);
        Photo(host);
        Assert.True(EngineObject.FindFirst<PhotoMission>()!.wrongMessage!.ActiveInHierarchy);
        Assert.True(challenge.IsPlaying);
        Tap(host, Key.Escape);

        // Now 45 m short of the tower along the same view, which puts the tower in front. The
        // character is moved but not turned, so this relies on the camera still facing that way.
        character.Transform.Position = tower - view * 45f + new Vector3(0f, 0.1f, 0f);
        host.Step(1f);
        Tap(host, Key.P);
        Photo(host);
        // The second photo comes after the completion; the balance below has to show one reward,
        // not two.
        Photo(host);
        Assert.True(listed.Mission.IsCompleted());
        Assert.Equal(coins + PhotoChallenge.RewardCoins, CurrencyContent.Coins.GetValue());
        Assert.False(challenge.hint.ActiveInHierarchy);
        Assert.True(challenge.completeMessage!.ActiveInHierarchy);
        // The message hides by itself, within 5 seconds of game time.
        host.Step(5f);
        Assert.False(challenge.completeMessage.ActiveInHierarchy);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The camera is searched for among inactive objects too, because this runs before P is tapped.
    /// Its parent player component then leads to the object that has to be moved.
    /// </summary>
    private static SceneObject OnFootCharacter() => EngineObject.FindFirst<InGameCamera>(includeInactive: true)!.GetComponentInParent<Roadhaven.Game.Glue.Vehicles.OnFootPlayer>()!.SceneObject;

    [Fact]
    public void The_level_selection_lists_the_photo_challenge_on_the_town_and_marks_it_once_completed()
    {
        using var host = new TestHost(o => o.RegisterContent = OfflineContent.Register);
        var screen = EngineObject.Instantiate(LevelSelectionScreenTemplate.Create());
        host.Step();
        var row = screen.GetComponentsInChildren<MissionStateBox>().Single(b => b.mission == MissionsContent.Listed.Single(m => m.Key == PhotoChallenge.Key).Mission);
        Assert.Equal(TownMap.SceneName, row.Transform.Parent!.SceneObject.Name);
        Assert.False(row.completedState!.ActiveSelf);
        Assert.True(row.notCompletedState!.ActiveSelf);

        // No frame is stepped before the checks, so the row has to react to the change itself
        // rather than to a later update.
        row.mission!.SetIsCompleted(true);
        Assert.True(row.completedState.ActiveSelf);
        Assert.False(row.notCompletedState.ActiveSelf);
    }
}
