namespace Orvanta.Navigators;

/// <summary>Points an on-screen marker at its destination while enabled.</summary>
public sealed class OnScreenNavigationMarkerObject : NavigatorMarkerObject<OnScreenNavigationMarker>
{
    public OnScreenNavigation? navigation;

    public OnScreenNavigationMarker? marker;

    protected override Navigator<OnScreenNavigationMarker>? MarkerNavigator => navigation;

    protected override OnScreenNavigationMarker? Marker => marker;
}
