/// <summary>The screen shown while a delivery runs: the product being hauled.</summary>
public sealed class CargoMissionScreen : CargoMissionScreenBase
{
    protected override void OnEnable()
    {
        base.OnEnable();
        if (CargoMission.ActiveMission is { } mission) SetLogisticMission(mission);
    }

    public void SetLogisticMission(CargoMission mission) => Fill(mission);
}
