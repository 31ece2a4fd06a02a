namespace Orvanta.ChatSystem;

/// <summary>A message view was given a message of a class it does not show.</summary>
public sealed class NotCompatibleMessageTypeException(Type viewType, Type messageType)
    : Exception($"{viewType.Name} cannot show a {messageType.Name}.");
