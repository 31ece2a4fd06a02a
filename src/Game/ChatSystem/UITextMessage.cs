/*
 * Shows a TextMessage by copying its text to a label, if one is set.
 */
using Roadhaven.Engine.UI;

namespace Orvanta.ChatSystem;

public sealed class UITextMessage : UIMessage
{
    public Label? content;

    public TextMessage? Message { get; private set; }

    public override Type messageType => typeof(TextMessage);

    public override void SetMessage(Message message)
    {
        // Throws before anything is assigned, so a refused message leaves the previous one in
        // place.
        ThrowIfNotCompatible(message);
        Message = (TextMessage)message;
        if (content is not null) content.Text = Message.Text;
    }
}
