/// <summary>The screen of a finished delivery: what was delivered and what it paid.</summary>
public sealed class CargoMissionCompleteScreen : CargoMissionScreenBase
{
    public void SetCargoMission(CargoMission mission) => Fill(mission);
}
