/*
 * Forwards a mission's progress to two optional callbacks, once when a mission is set and again at
 * every progress event it raises.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.MissionSystem;

/// <summary>Reports a mission's submission progress as "done/all" and as a ratio from 0 to 1, at every step.</summary>
public sealed class MissionProgressEvent : Behaviour
{
    public MissionBehaviourBase? mission;
    public Action<string>? updateFractionalProgress;
    public Action<float>? updatePercentageProgress;

    protected override void OnWake() => SetMission(mission);

    public void SetMission(MissionBehaviourBase? value)
    {
        // Unsubscribing first keeps a single subscription when the same mission is set again; on
        // wake nothing is attached yet and the removal does nothing. Writing the field directly
        // after waking would bypass this.
        if (mission is not null) mission.OnProgress -= UpdateProgress;
        mission = value;
        if (mission is not null) mission.OnProgress += UpdateProgress;
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        if (mission is null)
        {
            updatePercentageProgress?.Invoke(0f);
            updateFractionalProgress?.Invoke("0/0");
            return;
        }
        updatePercentageProgress?.Invoke(mission.GetProgress());
        // Two completed submissions out of five give "2/5".
        updateFractionalProgress?.Invoke($"{mission.GetCompletedSubmissionCount()}/{mission.SubmissionCount}");
    }
}
