using Orvanta.MissionSystem;

namespace Roadhaven.Game.Tests.MissionSystem;

/// <summary>A mission whose end the test decides, as a race or a delivery would.</summary>
public sealed class ScriptedMission : MissionBehaviour
{
    public void Complete() => CompleteMission();

    public void Fail() => FailMission();
}
