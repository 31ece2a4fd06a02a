using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.ChatSystem;

/// <summary>The view of one message of exactly one message class.</summary>
public abstract class UIMessage : Behaviour
{
    public HorizontalLayoutGroup? layoutGroup;

    /// <summary>The exact message class this view shows.</summary>
    public abstract Type messageType { get; }

    public bool IsCompatible(Message message) => message.GetType() == messageType;

    /// <summary>Shows <paramref name="message"/>; throws <see cref="NotCompatibleMessageTypeException"/> for another class.</summary>
    public abstract void SetMessage(Message message);

    public void AlignLeft() => Align(TextAlignment.UpperLeft);

    public void AlignRight() => Align(TextAlignment.UpperRight);

    protected void ThrowIfNotCompatible(Message message)
    {
        if (!IsCompatible(message)) throw new NotCompatibleMessageTypeException(GetType(), message.GetType());
    }

    private void Align(TextAlignment alignment)
    {
        if (layoutGroup is not null) layoutGroup.ChildAlignment = alignment;
    }
}
