namespace Orvanta.Navigators;

/// <summary>The destinations the compass strip shows.</summary>
public sealed class HorizontalCompass(string name) : Navigator<HorizontalCompassMarker>(name);
