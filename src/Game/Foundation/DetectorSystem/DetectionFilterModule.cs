using Roadhaven.Engine.Core;

namespace Orvanta.DetectorSystem;

/// <summary>An allow-list filled by code at run time; an empty list refuses everything. Sits beside a detector.</summary>
public class DetectionFilterModule : Component, IDetectorModule
{
    public readonly List<IDetectable> filters = new();

    /// <summary>Appends the object unless it is already listed.</summary>
    public void AddFilter(IDetectable detectable)
    {
        if (IndexOf(detectable) < 0) filters.Add(detectable);
    }

    /// <summary>Removes the object's first occurrence, if any.</summary>
    public void RemoveFilter(IDetectable detectable)
    {
        var index = IndexOf(detectable);
        if (index >= 0) filters.RemoveAt(index);
    }

    public bool IsAllowed(IDetectable detectable) => IndexOf(detectable) >= 0;

    public void OnActiveDetectionAdd(IDetectable detectable) { }

    public void OnActiveDetectionRemove(IDetectable detectable) { }

    public void OnInactiveDetectionAdd(IDetectable detectable) { }

    public void OnInactiveDetectionRemove(IDetectable detectable) { }

    private int IndexOf(IDetectable detectable)
    {
        for (var i = 0; i < filters.Count; i++)
            if (ReferenceEquals(filters[i], detectable))
                return i;
        return -1;
    }
}
