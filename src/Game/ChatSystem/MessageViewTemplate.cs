using Roadhaven.Engine.Core;

namespace Orvanta.ChatSystem;

/// <summary>A message view's template and the exact message class its view shows.</summary>
public sealed record MessageViewTemplate(Type MessageType, ObjectTemplate Template)
{
    public bool IsCompatible(Message message) => message.GetType() == MessageType;
}
