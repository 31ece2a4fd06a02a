using Roadhaven.Engine.Core;

namespace Orvanta.Navigators;

/// <summary>One on-screen destination: where it is and the template of its screen marker.</summary>
public sealed class OnScreenNavigationMarker(Transform destination, ObjectTemplate markerUI)
{
    public Transform Destination { get; } = destination;

    /// <summary>A template whose root carries a <see cref="UIOnScreenNavigationMarker"/>.</summary>
    public ObjectTemplate MarkerUI { get; } = markerUI;
}
