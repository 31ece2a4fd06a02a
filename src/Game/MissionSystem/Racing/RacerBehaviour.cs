using Orvanta.TagSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.MissionSystem;

/// <summary>The racer component on a racing vehicle; the race removes it when the race ends.</summary>
public abstract class RacerBehaviour : Behaviour, IRacer
{
    private TagComponent? _tagComponent;
    private ITagObject? _racerTag;

    public bool IsRaceCompleted { get; private set; }

    /// <summary>Gives the racer's tag holder <paramref name="racerTag"/> in place of the tag it was given before.</summary>
    public void SetTag(ITagObject racerTag)
    {
        if (_tagComponent is not null)
        {
            if (_racerTag is not null) _tagComponent.RemoveTag(_racerTag);
            _racerTag = racerTag;
            _tagComponent.AddTag(racerTag);
            return;
        }
        _racerTag = racerTag;
        _tagComponent = GetComponent<TagComponent>() ?? AddComponent<TagComponent>();
        _tagComponent.AddTag(racerTag);
    }

    public virtual void OnRaceEnter() { }

    public virtual void OnRaceStart() => IsRaceCompleted = false;

    public virtual void OnRaceComplete() => IsRaceCompleted = true;

    /// <summary>The racer component goes with the race.</summary>
    public virtual void OnRaceExit() => EngineObject.Destroy(this);

    protected override void OnDestroyed()
    {
        if (_tagComponent.Exists() && _racerTag is not null) _tagComponent!.RemoveTag(_racerTag);
    }
}
