/*
 * Shows an ImageMessage by handing its picture to a RawImage, if one is set.
 */
using Roadhaven.Engine.UI;

namespace Orvanta.ChatSystem;

public sealed class UIImageMessage : UIMessage
{
    public RawImage? image;

    public override Type messageType => typeof(ImageMessage);

    public ImageMessage? Message { get; private set; }

    public override void SetMessage(Message message)
    {
        // Checked before the cast and assignment, so a refused message leaves the shown one in
        // place.
        ThrowIfNotCompatible(message);
        Message = (ImageMessage)message;
        if (image is not null) image.Texture = Message.Image;
    }
}
