namespace Orvanta.MissionSystem;

/// <summary>A computer-driven opponent of an elimination race: it finds its own way to the finish point.</summary>
public sealed class EliminationAIRacer : EliminationRacer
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
        if (race?.FinishPointTransform is { } finish) _driving.FollowTo(Transform, finish);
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
