namespace Orvanta.Navigators;

/// <summary>The destinations an on-screen marker points at.</summary>
public sealed class OnScreenNavigation(string name) : Navigator<OnScreenNavigationMarker>(name);
