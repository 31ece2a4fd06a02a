/*
 * The navigator matches markers by reference, so both properties must yield the same objects on
 * disable as on enable; otherwise the marker added earlier stays in its list.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Navigators;

/// <summary>Holds its marker in its navigator while enabled.</summary>
public abstract class NavigatorMarkerObject<T> : Behaviour where T : class
{
    protected abstract Navigator<T>? MarkerNavigator { get; }

    protected abstract T? Marker { get; }

    protected override void OnEnable()
    {
        if (MarkerNavigator is { } navigator && Marker is { } marker) navigator.AddMarker(marker);
    }

    protected override void OnDisable()
    {
        if (MarkerNavigator is { } navigator && Marker is { } marker) navigator.RemoveMarker(marker);
    }
}
