namespace Orvanta.Navigators;

/// <summary>The destinations a route line is drawn to.</summary>
public sealed class NavigationPath(string name) : Navigator<NavigationPathMarker>(name);
