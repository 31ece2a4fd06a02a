/*
 * Mirrors a running mission into up to four scene objects: while enabled, one refresh handler
 * hangs on the mission's initialise, start, complete and fail events and re-reads both flags each
 * time.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.MissionSystem;

/// <summary>Shows one of two objects for a mission's completion and one of two for whether it is playing.</summary>
[RunOrder(1)]
public sealed class MissionBehaviourStateBox : Behaviour
{
    public MissionBehaviourBase mission = null!;
    public SceneObject? completed;
    public SceneObject? notCompleted;
    public SceneObject? active;
    public SceneObject? inactive;

    protected override void OnEnable()
    {
        mission.OnInitialize += UpdatePanels;
        mission.OnStart += UpdatePanels;
        mission.OnComplete += UpdatePanels;
        mission.OnFail += UpdatePanels;
        // The events only announce later changes, so this call catches up with whatever happened
        // while the box was disabled.
        UpdatePanels();
    }

    protected override void OnDisable()
    {
        mission.OnInitialize -= UpdatePanels;
        mission.OnStart -= UpdatePanels;
        mission.OnComplete -= UpdatePanels;
        mission.OnFail -= UpdatePanels;
    }

    public void UpdatePanels()
    {
        var isCompleted = mission.IsCompleted;
        // Each pair switches independently: a mission that is playing but not completed shows
        // notCompleted and active.
        completed?.SetActive(isCompleted);
        notCompleted?.SetActive(!isCompleted);
        active?.SetActive(mission.IsPlaying);
        inactive?.SetActive(!mission.IsPlaying);
    }
}
