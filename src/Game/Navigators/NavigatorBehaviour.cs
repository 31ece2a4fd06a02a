using Roadhaven.Engine.Core;

namespace Orvanta.Navigators;

/// <summary>A display that keeps one entry per marker of its navigator; on enabling it catches up with what changed meanwhile.</summary>
public abstract class NavigatorBehaviour<T> : Behaviour where T : class
{
    public Navigator<T>? navigator;

    /// <summary>The markers this display has taken.</summary>
    protected readonly List<T> takenMarkers = new();

    protected override void OnEnable()
    {
        if (navigator is null) return;
        navigator.OnMarkerAdd += TakeMarker;
        navigator.OnMarkerRemove += DropMarker;
        foreach (var marker in takenMarkers.ToArray())
            if (!navigator.ContainsMarker(marker)) DropMarker(marker);
        foreach (var marker in navigator.GetMarkers()) TakeMarker(marker);
    }

    protected override void OnDisable()
    {
        if (navigator is null) return;
        navigator.OnMarkerAdd -= TakeMarker;
        navigator.OnMarkerRemove -= DropMarker;
    }

    protected abstract void OnMarkerAdd(T marker);

    protected abstract void OnMarkerRemove(T marker);

    private void TakeMarker(T marker)
    {
        if (takenMarkers.Contains(marker)) return;
        takenMarkers.Add(marker);
        OnMarkerAdd(marker);
    }

    private void DropMarker(T marker)
    {
        if (takenMarkers.Remove(marker)) OnMarkerRemove(marker);
    }
}
