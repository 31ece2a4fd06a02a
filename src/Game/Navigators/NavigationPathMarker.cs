using Roadhaven.Engine.Core;

namespace Orvanta.Navigators;

/// <summary>One route destination: where it is, the navigation-mesh areas the route may use and the line's template.</summary>
public sealed class NavigationPathMarker(Transform destination, int areaMask, ObjectTemplate pathRenderer)
{
    public Transform Destination { get; } = destination;

    public int AreaMask { get; } = areaMask;

    /// <summary>A template whose root carries a <see cref="NavigationPathRenderer"/>.</summary>
    public ObjectTemplate PathRenderer { get; } = pathRenderer;
}
