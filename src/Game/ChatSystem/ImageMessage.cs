/*
 * Carries an optional picture that UIImageMessage hands to its RawImage.
 */
using Roadhaven.Engine.Rendering;

namespace Orvanta.ChatSystem;

public sealed class ImageMessage : Message
{
    public Texture2D? Image { get; init; }
}
