using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Navigators;

/// <summary>One compass destination: its icon, the icon's colour and where it is.</summary>
public sealed class HorizontalCompassMarker(Sprite? iconSprite, Transform destination, Color? iconColor = null)
{
    public Sprite? IconSprite { get; } = iconSprite;

    public Color IconColor { get; } = iconColor ?? new Color(1f, 1f, 1f, 1f);

    public Transform Destination { get; } = destination;
}
