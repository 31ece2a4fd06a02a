using System.Numerics;
using Orvanta.Utilities;
using Roadhaven.Engine.Timing;

namespace Orvanta.MissionSystem;

/// <summary>A racer of an elimination race, ranked by its straight-line distance to the finish point.</summary>
public abstract class EliminationRacer : RacerBehaviour, IComparable<EliminationRacer>
{
    public float DistanceToFinish { get; private set; }

    /// <summary>The race it is registered in; set and cleared by the race.</summary>
    public EliminationRace? race;

    /// <summary>The race clock: from the start for as long as the race lasts.</summary>
    public Chronometer Timer { get; } = new(0f);

    public int RacePosition { get; private set; }

    public bool IsWinner => race is not null && race.Winner == this;

    public void SetRace(EliminationRace? value) => race = value;

    public override void OnRaceEnter()
    {
        base.OnRaceEnter();
        Timer.ResetTimer();
    }

    public override void OnRaceStart()
    {
        base.OnRaceStart();
        Timer.RestartTimer();
    }

    public override void OnRaceComplete()
    {
        base.OnRaceComplete();
        Timer.StopTimer();
    }

    public override void OnRaceExit()
    {
        base.OnRaceExit();
        Timer.StopTimer();
    }

    protected override void OnFrame()
    {
        Timer.Tick(Time.DeltaTime);
        if (race?.FinishPointTransform is { } finish) DistanceToFinish = Vector3.Distance(Transform.Position, finish.Position);
    }

    protected override void OnLateFrame()
    {
        if (race is not null) RacePosition = race.GetRacerPosition(this);
    }

    /// <summary>The racer nearer the finish first.</summary>
    public int CompareTo(EliminationRacer? other) => other is null ? -1 : DistanceToFinish.CompareTo(other.DistanceToFinish);
}
