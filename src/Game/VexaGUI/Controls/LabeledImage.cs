/*
 * Forwards caption and picture to the referenced label and image without keeping copies. With a
 * reference missing, reading gives an empty string or null, and writing does nothing.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>A picture with a caption.</summary>
public sealed class LabeledImage : Behaviour
{
    public Image? image;

    public Label? label;

    /// <summary>The caption's text.</summary>
    public string text
    {
        get => label?.Text ?? string.Empty;
        set
        {
            if (label is not null) label.Text = value;
        }
    }

    /// <summary>The picture.</summary>
    public Sprite? sprite
    {
        get => image?.Sprite;
        set
        {
            if (image is not null) image.Sprite = value;
        }
    }
}
