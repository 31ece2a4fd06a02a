/*
 * Shows a mission asset's completion through two optional objects, refreshed by the asset's change
 * event while enabled, without needing a running mission behaviour.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.MissionSystem;

/// <summary>Shows one of two objects for whether a mission's completion is stored.</summary>
public sealed class MissionStateBox : Behaviour
{
    public Mission mission = null!;
    public SceneObject? completedState;
    public SceneObject? notCompletedState;

    protected override void OnEnable()
    {
        mission.OnCompleteChanged += UpdatePanels;
        // A completion change made while disabled raises no call here, so the state is read
        // afresh.
        UpdatePanels();
    }

    protected override void OnDisable() => mission.OnCompleteChanged -= UpdatePanels;

    public void UpdatePanels()
    {
        var isCompleted = mission.IsCompleted();
        completedState?.SetActive(isCompleted);
        notCompletedState?.SetActive(!isCompleted);
    }
}
