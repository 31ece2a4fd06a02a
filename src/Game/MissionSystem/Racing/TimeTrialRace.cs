using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;
using Timer = Orvanta.Utilities.Timer;

namespace Orvanta.MissionSystem;

/// <summary>
/// One lap of the path alone against a countdown that every passed checkpoint extends: the finish with time left
/// wins, the countdown running out or a finish without time left loses.
/// </summary>
public sealed class TimeTrialRace : TrackRaceBehaviour<TimeTrialRacer>
{
    private Timer? _timer;

    /// <summary>The time trial that initialised last; never cleared.</summary>
    public static TimeTrialRace? Current { get; private set; }

    /// <summary>The starting budget, in seconds.</summary>
    public float initialTime = 30f;

    /// <summary>Seconds added per passed checkpoint.</summary>
    public float extraTimePerCheckpoint = 5f;

    public float RemainingTime => _timer?.RemainingTime ?? initialTime;

    public override int LapCount => 1;

    protected override void OnMissionInitialize()
    {
        Current = this;
        base.OnMissionInitialize();
        checkpoints.OnProgress += AddTimeBonus;
        _timer = new Timer(initialTime);
        _timer.OnTimeout += FailMission;
        if (LocalRacerComponent<TimeTrialLocalRacer>() is { } local) Racers.RegisterRacer(local, true);
    }

    protected override void OnRacerAdded(TimeTrialRacer racer, bool isLocalRacer)
    {
        base.OnRacerAdded(racer, isLocalRacer);
        racer.SetRace(this);
    }

    protected override void OnRacerRemoved(TimeTrialRacer racer, bool isLocalRacer)
    {
        base.OnRacerRemoved(racer, isLocalRacer);
        racer.SetRace(null);
    }

    protected override void OnMissionStart()
    {
        base.OnMissionStart();
        _timer?.SetDuration(initialTime);
        _timer?.StartTimer();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _timer?.Tick(Time.DeltaTime);
    }

    protected override void OnLocalRacerReachedFinish()
    {
        base.OnLocalRacerReachedFinish();
        if (Racers.LocalRacer is not { IsRaceCompleted: true } || !IsPlaying) return;
        if (RemainingTime > 0f) CompleteMission();
        else FailMission();
    }

    protected override void OnMissionExit()
    {
        base.OnMissionExit();
        checkpoints.OnProgress -= AddTimeBonus;
        _timer?.StopTimer();
    }

    protected override void OnMissionComplete()
    {
        base.OnMissionComplete();
        _timer?.StopTimer();
    }

    protected override void OnMissionFail()
    {
        base.OnMissionFail();
        _timer?.StopTimer();
    }

    protected override void InitializeViewports(out Viewport raceStartViewport, out Viewport raceViewport, out Viewport raceWinViewport, out Viewport raceLoseViewport)
    {
        raceStartViewport = Viewport.Create<TimeTrialRaceStartScreen>();
        raceViewport = Viewport.Create<InGameScreen, VehicleInputScreen, TimeTrialRaceScreen>();
        raceWinViewport = Viewport.Create<TimeTrialRaceWinScreen>();
        raceLoseViewport = Viewport.Create<TimeTrialRaceLoseScreen>();
    }

    /// <summary>The last checkpoint's report comes before the finish, so its bonus counts; a restart of the chain adds nothing.</summary>
    private void AddTimeBonus(int passed, int total)
    {
        if (passed > 0 && _timer is not null) _timer.SetDuration(_timer.Duration + extraTimePerCheckpoint);
    }

    [RunStateReset]
    private static void ResetCurrent() => Current = null;
}
