/*
 * Supplies white text on an opaque dark grey background, the neutral colours; the base class keeps
 * the message.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A plain message.</summary>
public sealed class MessageAttribute(string message) : MessageBase(message)
{
    public override Color TextColor => new(1f, 1f, 1f, 1f);

    public override Color BackgroundColor => new(0.19f, 0.19f, 0.19f, 1f);
}
