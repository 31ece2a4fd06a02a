namespace Orvanta.MissionSystem;

/// <summary>A computer-driven opponent of a circuit race: it follows the race path from the start to its finish.</summary>
public sealed class CircuitAIRacer : CircuitRacer
{
    private readonly RaceOpponentDriving _driving = new();

    public override void OnRaceEnter()
    {
        base.OnRaceEnter();
        _driving.Enter(this);
    }

    public override void OnRaceStart()
    {
        base.OnRaceStart();
        _driving.FollowPath(Transform, RacePath);
    }

    public override void OnRaceComplete()
    {
        base.OnRaceComplete();
        _driving.Stop();
    }

    public override void OnRaceExit()
    {
        base.OnRaceExit();
        _driving.Stop();
    }
}
