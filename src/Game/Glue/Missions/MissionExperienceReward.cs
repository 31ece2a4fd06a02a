/*
 * Subscribes to the completion event of the mission beside it on wake and adds a fixed amount of
 * experience each time it fires, until destruction unsubscribes.
 */
using Orvanta.ExperienceSystem;
using Orvanta.MissionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Missions;

/// <summary>The experience a mission beside it gives when it completes.</summary>
public sealed class MissionExperienceReward : Behaviour
{
    public ExperienceData? experience;
    public int amount;

    private MissionBehaviourBase? _mission;

    protected override void OnWake()
    {
        _mission = GetComponent<MissionBehaviourBase>();
        if (_mission is null)
        {
            Log.Error($"The experience reward on {SceneObject.Name} has no mission beside it; it is never given.", SceneObject);
            return;
        }
        _mission.OnComplete += Give;
    }

    protected override void OnDestroyed()
    {
        // Still null if wake found no mission, and then nothing was subscribed.
        if (_mission is not null) _mission.OnComplete -= Give;
    }

    /// <summary>
    /// With no experience set, a completion passes silently and adds nothing.
    /// </summary>
    private void Give() => experience?.AddExperience(amount);
}
