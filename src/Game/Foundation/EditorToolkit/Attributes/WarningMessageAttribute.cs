/*
 * Supplies black text on an opaque amber background; the message string goes straight to the base
 * class.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A warning.</summary>
public sealed class WarningMessageAttribute(string message) : MessageBase(message)
{
    public override Color TextColor => new(0f, 0f, 0f, 1f);

    public override Color BackgroundColor => new(0.97f, 0.71f, 0.19f, 1f);
}
