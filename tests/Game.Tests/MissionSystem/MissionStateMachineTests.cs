/*
 * Drives missions through their statuses from Nothing to Completed or Failed, and checks which
 * transitions are accepted, how a chain of steps moves on and what reaches the store. One builder
 * makes a mission that starts by itself and plays a chain of steps; the other sets its three
 * events to Manual, so the test calls the transitions in its own order. Steps have to exist before
 * the mission that chains them. All tests work inside the host held in a field, which xUnit
 * creates anew with the class for each test and disposes afterwards.
 */
using Orvanta.MissionSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Game.Tests.MissionSystem;

public sealed class MissionStateMachineTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without an id, assets share the key "test-mission", so a test that stores completions passes
    /// its own id to keep its missions apart.
    /// </summary>
    private static Mission Asset(bool saves, string? id = null) => new("Test Mission", new SceneRef("Nowhere"), id ?? "test-mission", saves);

    private static SubmissionBehaviour Step(string name) => new SceneObject(name).AddComponent<SubmissionBehaviour>();

    /// <summary>
    /// The fields are set in the AddComponent callback because the mission reads them as it wakes.
    /// It has already started when this returns, so a handler attached afterwards misses the start.
    /// </summary>
    private static ScriptedMission Mission(Mission asset, params MissionBehaviourBase[] steps) =>
        new SceneObject("Mission").AddComponent<ScriptedMission>(m =>
        {
            m.missionData = asset;
            m.submissions = steps;
        });

    /// <summary>
    /// With manual events, a mission stays in Nothing until the test, or a chain that holds it as a
    /// step, moves it on.
    /// </summary>
    private static ScriptedMission ManualMission(Mission asset) =>
        new SceneObject("Manual Step").AddComponent<ScriptedMission>(m =>
        {
            m.missionData = asset;
            m.initializeEvent = m.startEvent = m.exitEvent = MissionBehaviour.Method.Manual;
        });

    [Fact]
    public void A_mission_initialises_on_wake_starts_when_enabled_and_runs_its_steps_in_chain_order()
    {
        var first = Step("First");
        var second = Step("Second");
        var events = new List<string>();
        var mission = Mission(Asset(saves: false), first, second);
        mission.OnProgress += () => events.Add("progress");
        mission.OnComplete += () => events.Add("complete");

        Assert.Equal(MissionStatus.Started, mission.Status);
        Assert.Same(first, mission.ActiveSubmission);
        Assert.True(first.IsPlaying);
        Assert.Equal(MissionStatus.Initialized, second.Status);

        // The second step is initialized but not started, so completing it out of turn is refused
        // and the chain stays on the first.
        second.CompleteMission();
        Assert.Equal(MissionStatus.Initialized, second.Status);

        first.CompleteMission();
        Assert.True(first.IsExited);
        Assert.Same(second, mission.ActiveSubmission);
        // One of two steps is done, so progress is 1 / 2 = 0.5.
        Assert.Equal(0.5f, mission.GetProgress());

        second.CompleteMission();
        Assert.Equal(MissionStatus.Completed, mission.Status);
        // Progress is raised for the last step too, before complete. The refused completion of the
        // second step added no entry.
        Assert.Equal(["progress", "progress", "complete"], events);
        Assert.True(_host.Logged("OnMissionComplete : Mission"));
    }

    [Fact]
    public void A_failed_step_fails_and_exits_the_mission_and_later_transitions_are_refused()
    {
        var first = Step("First");
        var mission = Mission(Asset(saves: false), first);
        var fails = 0;
        mission.OnFail += () => fails++;

        // The failure travels up from the step: the mission fails with it, and both end up exited.
        first.FailMission();

        Assert.Equal(MissionStatus.Failed, mission.Status);
        Assert.True(mission.IsExited);
        Assert.True(first.IsExited);
        // Failed is final here: completing, starting and exiting leave the status alone, and
        // OnFail is not raised a second time.
        mission.Complete();
        mission.StartMission();
        mission.ExitMission();
        Assert.Equal(MissionStatus.Failed, mission.Status);
        Assert.Equal(1, fails);
    }

    [Fact]
    public void Completing_or_failing_needs_a_started_mission_that_has_not_been_exited()
    {
        var mission = ManualMission(Asset(saves: false));
        mission.Complete();
        Assert.Equal(MissionStatus.Nothing, mission.Status);

        mission.Initialize();
        mission.Fail();
        Assert.Equal(MissionStatus.Initialized, mission.Status);

        // Exiting keeps the status at Started and just ends playing, so the status alone cannot
        // tell whether a completion is allowed.
        mission.StartMission();
        mission.ExitMission();
        mission.Complete();
        Assert.Equal(MissionStatus.Started, mission.Status);
        Assert.False(mission.IsPlaying);

        // Starting again after an exit makes the mission playable once more, and the same call to
        // Complete is now accepted.
        mission.StartMission();
        mission.Complete();
        Assert.Equal(MissionStatus.Completed, mission.Status);
    }

    [Fact]
    public void A_stored_completion_refuses_a_start_and_saving_off_never_touches_the_store()
    {
        var saved = Asset(saves: true, id: "saved-mission");
        var mission = ManualMission(saved);
        mission.StartMission();
        mission.Complete();
        Assert.True(TovikDB.Get("saved-mission", false));

        // A second mission on the same asset has its own status but shares the save key. It can
        // initialize, yet its start is refused because of the stored completion.
        var again = ManualMission(saved);
        again.Initialize();
        again.StartMission();
        Assert.Equal(MissionStatus.Initialized, again.Status);

        var unsaved = ManualMission(Asset(saves: false, id: "unsaved-mission"));
        var changes = 0;
        // The counter shows that, with saving off, completing raises no change event on the asset,
        // besides writing no key.
        unsaved.missionData.OnCompleteChanged += () => changes++;
        unsaved.StartMission();
        unsaved.Complete();
        Assert.False(TovikDB.Has("unsaved-mission"));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_step_completed_without_saving_counts_for_its_chain_so_the_chain_moves_on_instead_of_repeating_it()
    {
        var firstStep = ManualMission(Asset(saves: false, id: "step-one"));
        var secondStep = Step("Second");
        var starts = 0;
        // The handler is attached before the chain is built, because building the chain starts
        // this step at once. A replay of the step would raise the count to 2.
        firstStep.OnStart += () => starts++;
        var mission = Mission(Asset(saves: false), firstStep, secondStep);

        firstStep.Complete();

        Assert.Equal(1, starts);
        Assert.Same(secondStep, mission.ActiveSubmission);
        Assert.Equal(1, mission.GetCompletedSubmissionCount());
    }

    [Fact]
    public void The_next_step_is_the_first_in_chain_order_that_is_not_done()
    {
        // The key is stored before the chain is built, so the third step counts as done from the
        // outset.
        TovikDB.Set("saved-third-step", true);
        var first = Step("First");
        var second = Step("Second");
        var third = ManualMission(Asset(saves: true, id: "saved-third-step"));
        var mission = Mission(Asset(saves: false), first, second, third);

        // One step of three counts as done already; the chain still plays the first step first, not the one at index 1.
        Assert.Same(first, mission.ActiveSubmission);
        first.CompleteMission();
        Assert.Same(second, mission.ActiveSubmission);
        second.CompleteMission();
        Assert.Equal(MissionStatus.Completed, mission.Status);
        // The chain ends after the second step without starting the third. Nothing in the test
        // initializes the third step, whose events are manual, so its status comes from the chain.
        Assert.Equal(MissionStatus.Initialized, third.Status);
    }

    [Fact]
    public void Progress_without_steps_is_zero()
    {
        // With no steps, progress is 0 rather than the result of a division by zero, while the
        // question whether all steps are completed is answered with true.
        var mission = ManualMission(Asset(saves: false));
        Assert.Equal(0f, mission.GetProgress());
        Assert.True(mission.IsSubmissionsCompleted());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("../coins")]
    [InlineData("a..b")]
    [InlineData("missions/race")]
    [InlineData("missions\\race")]
    public void An_identifier_that_cannot_be_a_save_key_is_refused_with_a_log_line_and_never_saved(string id)
    {
        // Saving is asked for, yet enableSaves reads false afterwards: the refused identifier
        // switches it off. The mission can still be played, but its completion is not recorded.
        var asset = new Mission("Bad Mission", new SceneRef("Nowhere"), id, enableSaves: true);

        Assert.False(asset.HasValidSaveKey);
        Assert.False(asset.enableSaves);
        Assert.True(_host.Logged("'Bad Mission' was refused a save key", LogLevel.Error));
        var mission = ManualMission(asset);
        mission.StartMission();
        mission.Complete();
        Assert.False(asset.IsCompleted());
        // The data folder may not exist at all, which counts as no files; listing a missing folder
        // would throw.
        Assert.Empty(Directory.Exists(_host.DataFolder) ? Directory.GetFiles(_host.DataFolder, "*", SearchOption.AllDirectories) : []);
    }

    [Fact]
    public void A_new_asset_gets_a_guid_identifier()
    {
        var asset = new Mission("Fresh", new SceneRef("Nowhere"));
        // The pattern is the usual hyphenated GUID form in lower case, 8-4-4-4-12 hex digits,
        // which passes the save key check.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", asset.MissionID);
        Assert.True(asset.HasValidSaveKey);
    }
}
