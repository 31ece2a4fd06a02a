/*
 * Supplies black text on an opaque red background for the box, while the base class holds the
 * message.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A danger notice.</summary>
public sealed class DangerMessageAttribute(string message) : MessageBase(message)
{
    public override Color TextColor => new(0f, 0f, 0f, 1f);

    public override Color BackgroundColor => new(0.97f, 0.26f, 0.26f, 1f);
}
