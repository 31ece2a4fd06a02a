using Orvanta.EventSystem;

namespace Orvanta.InteractionSystem;

/// <summary>Marks the handlers a channel's <see cref="InteractionEventService"/> dispatches to.</summary>
public interface IInteractionHandlerBase : IEventBase
{
}
