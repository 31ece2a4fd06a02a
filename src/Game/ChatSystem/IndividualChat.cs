namespace Orvanta.ChatSystem;

/// <summary>A room of two users.</summary>
public sealed class IndividualChat : ChatRoom
{
    public ChatUser? FirstUser { get; init; }

    public ChatUser? SecondUser { get; init; }
}
