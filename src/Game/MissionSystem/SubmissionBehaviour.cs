namespace Orvanta.MissionSystem;

/// <summary>A step of a mission chain that scene events complete or fail.</summary>
public sealed class SubmissionBehaviour : MissionBehaviourBase
{
    public new void CompleteMission() => base.CompleteMission();
    public new void FailMission() => base.FailMission();
}
