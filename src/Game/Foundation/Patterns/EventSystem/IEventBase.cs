namespace Orvanta.EventSystem;

/// <summary>Marks the handler interfaces an <see cref="EventService{TEvent}"/> dispatches to.</summary>
public interface IEventBase
{
}
