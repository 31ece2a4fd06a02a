using Roadhaven.Engine.Core;

namespace Orvanta.Navigators;

/// <summary>The compass display: one icon per destination of its compass.</summary>
public abstract class HorizontalCompassBehaviour : Behaviour
{
    public HorizontalCompass? compass;

    /// <summary>The markers that have an icon now.</summary>
    protected abstract IEnumerable<HorizontalCompassMarker> ShownMarkers { get; }

    protected override void OnEnable()
    {
        if (compass is null) return;
        var missing = compass.GetMarkers().Where(m => !HasMarker(m)).ToList();
        // Icons of destinations removed while the compass was off would otherwise stay on the strip for good.
        foreach (var stale in ShownMarkers.Where(m => !compass.ContainsMarker(m)).ToList()) OnMarkerRemove(stale);
        compass.OnMarkerAdd += OnMarkerAdd;
        compass.OnMarkerRemove += OnMarkerRemove;
        foreach (var marker in missing) OnMarkerAdd(marker);
    }

    protected override void OnDisable()
    {
        if (compass is null) return;
        compass.OnMarkerAdd -= OnMarkerAdd;
        compass.OnMarkerRemove -= OnMarkerRemove;
    }

    public abstract bool HasMarker(HorizontalCompassMarker indicator);

    protected abstract void OnMarkerAdd(HorizontalCompassMarker indicator);

    protected abstract void OnMarkerRemove(HorizontalCompassMarker indicator);
}
