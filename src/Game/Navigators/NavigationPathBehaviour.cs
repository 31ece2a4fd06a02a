/*
 * Keeps the lines in a DisplayEntries, which copies each marker's own template under this
 * transform and destroys the copy when the marker is removed.
 */
namespace Orvanta.Navigators;

/// <summary>Draws one route line per destination of its navigator, under its own transform.</summary>
public sealed class NavigationPathBehaviour : NavigatorBehaviour<NavigationPathMarker>
{
    private readonly DisplayEntries<NavigationPathMarker, NavigationPathRenderer> _markers = new();

    public IReadOnlyDictionary<NavigationPathMarker, NavigationPathRenderer> Lines => _markers.Entries;

    protected override void OnMarkerAdd(NavigationPathMarker marker) =>
        _markers.Add(marker, marker.PathRenderer, Transform, line =>
        {
            // Set before UpdatePath, which returns without drawing while the marker is null.
            line.marker = marker;
            line.UpdatePath();
        });

    protected override void OnMarkerRemove(NavigationPathMarker marker) => _markers.Remove(marker);
}
