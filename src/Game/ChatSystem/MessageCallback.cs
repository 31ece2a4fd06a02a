namespace Orvanta.ChatSystem;

/// <summary>Told of one message that was added to or removed from a room.</summary>
public delegate void MessageCallback(Message message);
