using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Navigators;

/// <summary>A run-long list of destinations that marker components fill and displays in any scene show.</summary>
public abstract class Navigator<T> : Asset where T : class
{
    public delegate void MarkerHandler(T marker);

    private readonly List<T> _markers = new();

    protected Navigator(string name) : base(name)
    {
    }

    public event MarkerHandler? OnMarkerAdd;

    public event MarkerHandler? OnMarkerRemove;

    /// <summary>Appends a marker not held yet (by reference) and raises <see cref="OnMarkerAdd"/>.</summary>
    public void AddMarker(T marker)
    {
        if (ContainsMarker(marker)) return;
        _markers.Add(marker);
        OnMarkerAdd?.Invoke(marker);
    }

    /// <summary>Removes a marker if held; <see cref="OnMarkerRemove"/> is raised either way.</summary>
    public void RemoveMarker(T marker)
    {
        var index = IndexOf(marker);
        if (index >= 0) _markers.RemoveAt(index);
        OnMarkerRemove?.Invoke(marker);
    }

    public bool ContainsMarker(T marker) => IndexOf(marker) >= 0;

    /// <summary>A copy of the _markers in the order they were added.</summary>
    public T[] GetMarkers() => _markers.ToArray();

    private int IndexOf(T marker) => _markers.FindIndex(m => ReferenceEquals(m, marker));
}
