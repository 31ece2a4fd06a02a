namespace Orvanta.ChatSystem;

/// <summary>One message of a chat room; its owner may be nobody.</summary>
public abstract class Message
{
    public ChatUser? Owner { get; init; }
}
