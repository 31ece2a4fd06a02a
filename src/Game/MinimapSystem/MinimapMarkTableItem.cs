using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.MinimapSystem;

/// <summary>One row of the map legend: a marker's icon in its colour and its name.</summary>
public sealed class MinimapMarkTableItem : Behaviour
{
    public Image? iconImage;

    public LocalizeStringEvent? nameString;

    public void SetMarker(MinimapMarker marker)
    {
        if (iconImage is not null)
        {
            iconImage.Sprite = marker.Icon;
            iconImage.Color = marker.IconColor;
        }
        if (nameString is not null && marker.MarkerName is { } name) nameString.StringReference = name;
    }
}
