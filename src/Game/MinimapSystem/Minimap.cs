using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.MinimapSystem;

/// <summary>What the minimap follows, the markers it and the large map show, and its camera, for the whole run.</summary>
public static class Minimap
{
    private static readonly List<MinimapMarker> s_markers = new();

    public static Transform? MinimapTarget { get; private set; }

    /// <summary>The enabled markers of every loaded scene, in registration order.</summary>
    public static IReadOnlyList<MinimapMarker> Markers => s_markers;

    public static MinimapCamera? Camera { get; private set; }

    public static event Action? OnTargetChanged;

    public static event Action? OnMarkersChanged;

    public static void SetTarget(Transform? target)
    {
        MinimapTarget = target;
        OnTargetChanged?.Invoke();
    }

    public static void SetCamera(MinimapCamera? camera) => Camera = camera;

    public static MinimapMarker[] GetMarkers() => s_markers.ToArray();

    public static void RegisterMarker(MinimapMarker marker)
    {
        s_markers.Add(marker);
        OnMarkersChanged?.Invoke();
    }

    /// <summary>Removes the marker's first entry if it has one; listeners hear of it either way.</summary>
    public static void UnregisterMarker(MinimapMarker marker)
    {
        s_markers.Remove(marker);
        OnMarkersChanged?.Invoke();
    }

    [RunStateReset]
    internal static void Reset()
    {
        s_markers.Clear();
        MinimapTarget = null;
        Camera = null;
        OnTargetChanged = null;
        OnMarkersChanged = null;
    }
}
