namespace Orvanta.Navigators;

/// <summary>Shows its destination on the compass strip while enabled.</summary>
public sealed class HorizontalCompassMarkerObject : NavigatorMarkerObject<HorizontalCompassMarker>
{
    public HorizontalCompass? compass;

    public HorizontalCompassMarker? marker;

    protected override Navigator<HorizontalCompassMarker>? MarkerNavigator => compass;

    protected override HorizontalCompassMarker? Marker => marker;
}
