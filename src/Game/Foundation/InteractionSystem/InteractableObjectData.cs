using Roadhaven.Engine.AssetManagement;

namespace Orvanta.InteractionSystem;

/// <summary>An interaction channel: a data asset that owns one event service for as long as it is loaded.</summary>
public class InteractableObjectData : Asset
{
    private InteractionEventService? _eventService;

    public InteractableObjectData()
    {
    }

    public InteractableObjectData(string name) : base(name)
    {
    }

    /// <summary>The channel's service, created on first use.</summary>
    public InteractionEventService EventService => _eventService ??= new InteractionEventService();

    public InteractionEventService GetEventService() => EventService;
}
