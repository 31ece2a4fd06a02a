using Orvanta.DetectorSystem;
using Orvanta.Vehicle;
using Orvanta.VehicleAISystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MissionSystem;

/// <summary>
/// A mission with racers: it opens its start viewport when it initialises, its race viewport when it starts, and its
/// win or lose viewport when it completes or fails; exiting lets every racer go. A race without the player's car
/// refuses to start and says so.
/// </summary>
public abstract class RaceBehaviour<T> : MissionBehaviour where T : RacerBehaviour
{
    private Viewport? _raceStartViewport;
    private Viewport? _raceViewport;
    private Viewport? _raceWinViewport;
    private Viewport? _raceLoseViewport;

    public RacerList<T> Racers { get; private set; } = new();

    /// <summary>Builds the start, race, win and lose viewports.</summary>
    protected abstract void InitializeViewports(out Viewport raceStartViewport, out Viewport raceViewport, out Viewport raceWinViewport, out Viewport raceLoseViewport);

    protected virtual void OnRacerAdded(T racer, bool isLocalRacer) { }

    protected virtual void OnRacerRemoved(T racer, bool isLocalRacer) { }

    /// <summary>
    /// The player's car: the first registered player vehicle that no computer drives; none, with a log line, when
    /// there is no such car.
    /// </summary>
    protected PlayerVehicle? FindPlayerVehicle()
    {
        foreach (var vehicle in PlayerVehicleManager.GetAllPlayerVehicles())
            if (vehicle.Exists() && vehicle.GetComponent<AIVehicleController>() is null) return vehicle;
        Log.Warning($"The race {SceneObject.Name} has no player car to race with; it cannot start.", SceneObject);
        return null;
    }

    /// <summary>The player's car's racer of kind <typeparamref name="TLocal"/>, added when missing.</summary>
    protected TLocal? LocalRacerComponent<TLocal>() where TLocal : T, new()
    {
        if (FindPlayerVehicle() is not { } vehicle) return null;
        // The checkpoints see the car through its tags.
        if (vehicle.GetComponent<TaggedObjectCollider>() is null) vehicle.AddComponent<TaggedObjectCollider>();
        return vehicle.GetComponent<TLocal>() ?? vehicle.AddComponent<TLocal>();
    }

    protected override bool CanStart()
    {
        if (Racers.LocalRacer.Exists()) return true;
        Log.Warning($"The race {SceneObject.Name} was not started: there is no player car in it.", SceneObject);
        return false;
    }

    protected override void OnMissionInitialize()
    {
        base.OnMissionInitialize();
        InitializeViewports(out var start, out var race, out var win, out var lose);
        (_raceStartViewport, _raceViewport, _raceWinViewport, _raceLoseViewport) = (start, race, win, lose);
        Racers = new RacerList<T>();
        Racers.OnRacerRegistered += OnRacerAdded;
        Racers.OnRacerUnregistered += OnRacerRemoved;
        ViewportManager.LoadViewport(_raceStartViewport, true, null);
    }

    protected override void OnMissionStart()
    {
        base.OnMissionStart();
        Racers.Foreach(r => r.OnRaceStart());
        if (_raceViewport is not null) ViewportManager.LoadViewport(_raceViewport, true, null);
    }

    protected override void OnMissionExit()
    {
        base.OnMissionExit();
        Racers.Clear();
    }

    protected override void OnMissionComplete()
    {
        base.OnMissionComplete();
        if (_raceWinViewport is not null) ViewportManager.LoadViewport(_raceWinViewport, true, null);
    }

    protected override void OnMissionFail()
    {
        base.OnMissionFail();
        if (_raceLoseViewport is not null) ViewportManager.LoadViewport(_raceLoseViewport, true, null);
    }
}
