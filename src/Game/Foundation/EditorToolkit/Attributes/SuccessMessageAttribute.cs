/*
 * Supplies black text on an opaque green background for the box, while the base class holds the
 * message.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A success notice.</summary>
public sealed class SuccessMessageAttribute(string message) : MessageBase(message)
{
    public override Color TextColor => new(0f, 0f, 0f, 1f);

    public override Color BackgroundColor => new(0f, 0.76f, 0.31f, 1f);
}
