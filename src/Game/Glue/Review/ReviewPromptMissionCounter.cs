/*
 * Links the mission beside it to the static review tracker: from wake to destruction, each
 * completion event raises the stored count by one.
 */
using Orvanta.MissionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Review;

/// <summary>Counts each completion of the mission beside it towards the review prompt.</summary>
public sealed class ReviewPromptMissionCounter : Behaviour
{
    private MissionBehaviourBase? _mission;

    protected override void OnWake()
    {
        _mission = GetComponent<MissionBehaviourBase>();
        if (_mission is null)
        {
            Log.Error($"The review prompt's counter on {SceneObject.Name} has no mission beside it; it counts nothing.", SceneObject);
            return;
        }
        // The handler is static and stores the count itself, so a completion counts even with no
        // tracker alive.
        _mission.OnComplete += ReviewPromptTracker.CountCompletion;
    }

    protected override void OnDestroyed()
    {
        if (_mission is not null) _mission.OnComplete -= ReviewPromptTracker.CountCompletion;
    }
}
