/*
 * Carries text, empty by default, that UITextMessage puts in its label.
 */
namespace Orvanta.ChatSystem;

public sealed class TextMessage : Message
{
    public string Text { get; init; } = string.Empty;
}
