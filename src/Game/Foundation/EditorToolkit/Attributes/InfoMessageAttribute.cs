/*
 * Supplies black text on an opaque light blue background; the message string goes straight to the
 * base class.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A note.</summary>
public sealed class InfoMessageAttribute(string message) : MessageBase(message)
{
    public override Color TextColor => new(0f, 0f, 0f, 1f);

    public override Color BackgroundColor => new(0.19f, 0.69f, 0.87f, 1f);
}
