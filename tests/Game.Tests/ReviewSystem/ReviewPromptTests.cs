/*
 * Drives the review prompt through a game started from its initialisation scene and run to the
 * main menu. The prompt is reached in three ways: by counted mission completions, by play time,
 * and by a direct call to ReviewManager. Tests then press the dialog's buttons by name and read
 * ReviewSimulation, the host's log and TovikDB to see what followed. Hosts within one test share a
 * data folder, which lets a second start see what the first one stored.
 */
using Orvanta.MissionSystem;
using Orvanta.ReviewSystem;
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Content.Flow;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Services.Review;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Review;
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.ReviewSystem;

/// <summary>The review prompt: when the game asks, what its buttons do, and the store page when the in-app flow fails.</summary>
public sealed class ReviewPromptTests
{
    private const string StorePage = "market://details?id=com.roadhaven.game";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so stored prompt data carries
    /// over between hosts of one test but not from one test to another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-review-").FullName;

    /// <summary>The game from its initialisation scene, which sets up the prompt's tracker, to the main menu.</summary>
    private TestHost StartAtMainMenu()
    {
        var host = new TestHost(o =>
        {
            o.DataFolder = _folder;
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameFlowContent.InitializationScene;
        })
        { FrameSeconds = 0.05f };
        // Waiting for the screen alone is not enough: the viewport has to finish loading as well,
        // so that tests begin from a settled menu.
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>() && ViewportManager.IsViewportLoaded(), 15f));
        return host;
    }

    private static ReviewDialog Dialog()
    {
        Assert.True(ViewportManager.TryGetScreen<ReviewDialog>(out var dialog));
        return dialog;
    }

    /// <summary>
    /// Inactive buttons are searched too, and a name that no button has makes First throw instead
    /// of passing unnoticed.
    /// </summary>
    private static void Press(ReviewDialog dialog, string button) =>
        dialog.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == button).Press();

    /// <summary>A mission that the test wins by hand; it starts as soon as it is enabled.</summary>
    private sealed class HandMission : MissionBehaviour
    {
        public void Win() => CompleteMission();
    }

    [Fact]
    public void The_third_completed_mission_brings_the_prompt_over_the_menu_once_and_never_again_in_a_later_run()
    {
        using (var host = StartAtMainMenu())
        {
            var mission = new Mission("Test Race", new SceneRef("Nowhere"), "review_test_race", enableSaves: true);
            var raceObject = new SceneObject("Race");
            // The mission data is assigned in the initialiser because the mission starts on being
            // enabled, before a later assignment could reach it.
            var race = raceObject.AddComponent<HandMission>(m => m.missionData = mission);
            raceObject.AddComponent<ReviewPromptMissionCounter>();

            // The win is counted by the ReviewPromptMissionCounter on the same object. Together
            // with the direct CountCompletion call below it makes two, which must not bring the
            // prompt, and the next call makes the third.
            race.Win();
            Assert.True(mission.IsCompleted());
            ReviewPromptTracker.CountCompletion();
            host.Step(2f);
            Assert.False(ViewportManager.IsScreenLoaded<ReviewDialog>());

            ReviewPromptTracker.CountCompletion();
            Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<ReviewDialog>(), 5f));
            Assert.Equal(3, ReviewPromptTracker.Completions);
            var dialog = Dialog();
            // Laid over the menu, above every screen of the viewport.
            Assert.Equal(99, dialog.GetComponent<Canvas>()!.SortingOrder);
            Assert.True(ViewportManager.IsScreenLoaded<MainMenuScreen>());

            Press(dialog, "Later");
            Assert.False(ViewportManager.IsScreenLoaded<ReviewDialog>());
            Assert.Equal(0, ReviewSimulation.FlowsLaunched);
            // A fourth completion after "Later" must not bring the dialog back, as having asked
            // once is what counts, not the answer.
            ReviewPromptTracker.CountCompletion();
            host.Step(3f);
            Assert.False(ViewportManager.IsScreenLoaded<ReviewDialog>());
            Assert.True(ReviewPromptTracker.WasAsked);
            // The enabled flag is stored data the prompt neither reads nor writes.
            Assert.False(TovikDB.Has("review_disabled"));
        }

        // A second start on the same folder reads the stored state, so the prompt stays away
        // although the completions had reached three.
        using (var again = StartAtMainMenu())
        {
            again.Step(3f);
            Assert.False(ViewportManager.IsScreenLoaded<ReviewDialog>());
        }
    }

    [Fact]
    public void The_play_time_prompt_waits_for_a_calm_screen()
    {
        using var host = StartAtMainMenu();
        var tracker = SceneObject.Find("ReviewPrompt")!.GetComponent<ReviewPromptTracker>()!;
        ViewportManager.LoadViewport(Viewport.Create<SettingsScreen>(), true, null);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<SettingsScreen>() && ViewportManager.IsViewportLoaded(), 5f));
        // Lowered only once the settings screen is up. Done earlier, the prompt could appear over
        // the menu before the test reached the screen that should hold it back.
        tracker.playSecondsNeeded = 1f;
        host.Step(2f);
        Assert.False(ViewportManager.IsScreenLoaded<ReviewDialog>());

        // The time was already reached under the settings screen, so the prompt is held back
        // rather than dropped and appears after the return to the menu.
        ViewportManager.LoadPreviousViewport();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<ReviewDialog>(), 5f));
        Assert.True(ViewportManager.IsScreenLoaded<MainMenuScreen>());
    }

    /// <summary>
    /// A failed request stops before the launch, hence 0 flows, while a flow that fails midway has
    /// already been counted as launched, hence 1. Both end at the store page.
    /// </summary>
    public static TheoryData<string?, string?, int, bool> NativeFlows => new()
    {
        // request error, flow error, flows launched, store page opened
        { null, null, 1, false },
        { "No review flow on this device", null, 0, true },
        { null, "The flow was cut short", 1, true },
    };

    [Theory]
    [MemberData(nameof(NativeFlows))]
    public void Rate_now_closes_the_prompt_at_once_and_opens_the_store_page_only_when_the_flow_fails(string? requestError, string? flowError, int launched, bool storeOpened)
    {
        using var host = StartAtMainMenu();
        ReviewSimulation.RequestError = requestError;
        ReviewSimulation.LaunchError = flowError;
        ReviewManager.OpenReviewDialog();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<ReviewDialog>(), 5f));

        Press(Dialog(), "RateNow");
        // Checked before a frame runs, so closing must not wait for the review flow. The second
        // stepped afterwards gives the flow time to succeed or fail.
        Assert.False(ViewportManager.IsScreenLoaded<ReviewDialog>());
        host.Step(1f);
        Assert.Equal(launched, ReviewSimulation.FlowsLaunched);
        // The store page is not a web address: the engine refuses it with a log line instead of handing it on.
        Assert.Equal(storeOpened, host.Logged(StorePage));
        Assert.Empty(host.OpenedUrls);
        // A failing flow is an expected outcome with its own fallback, so it must not leave an
        // error in the log.
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_enabled_flag_is_stored_under_its_key_and_opening_a_review_does_not_consult_it()
    {
        using var host = StartAtMainMenu();
        Assert.True(ReviewManager.IsEnabled);
        ReviewManager.IsEnabled = false;
        // Despite its name, the key holds the enabled value itself: setting IsEnabled to false
        // stores false. The default of true shows that the value was really written.
        Assert.False(TovikDB.Get("review_disabled", true));
        Assert.False(ReviewManager.IsEnabled);

        // The flag is still false here, yet the dialog opens, so a caller that wants to respect
        // the flag has to check it first.
        ReviewManager.OpenReviewDialog();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<ReviewDialog>(), 5f));
        ReviewManager.CloseInGameReviewDialog();
        Assert.False(ViewportManager.IsScreenLoaded<ReviewDialog>());
    }
}
