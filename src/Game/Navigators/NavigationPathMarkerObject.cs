namespace Orvanta.Navigators;

/// <summary>Draws a route line to its destination while enabled.</summary>
public sealed class NavigationPathMarkerObject : NavigatorMarkerObject<NavigationPathMarker>
{
    public NavigationPath? navigationPath;

    public NavigationPathMarker? marker;

    protected override Navigator<NavigationPathMarker>? MarkerNavigator => navigationPath;

    protected override NavigationPathMarker? Marker => marker;
}
