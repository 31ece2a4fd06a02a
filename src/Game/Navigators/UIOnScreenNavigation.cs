/*
 * The base class calls the two overrides as it takes and drops markers, and the entries map each
 * destination to its screen marker.
 */
namespace Orvanta.Navigators;

/// <summary>Shows one on-screen marker per destination of its navigator, under its own rectangle.</summary>
public sealed class UIOnScreenNavigation : NavigatorBehaviour<OnScreenNavigationMarker>
{
    private readonly DisplayEntries<OnScreenNavigationMarker, UIOnScreenNavigationMarker> _markers = new();

    public IReadOnlyDictionary<OnScreenNavigationMarker, UIOnScreenNavigationMarker> ScreenMarkers => _markers.Entries;

    /// <summary>
    /// Each marker brings its own template; until the callback assigns the marker, the screen
    /// marker's frame update returns early.
    /// </summary>
    protected override void OnMarkerAdd(OnScreenNavigationMarker marker) =>
        _markers.Add(marker, marker.MarkerUI, Transform, screenMarker => screenMarker.marker = marker);

    protected override void OnMarkerRemove(OnScreenNavigationMarker marker) => _markers.Remove(marker);
}
