using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Navigators;

/// <summary>The horizontal compass strip: icons under <see cref="markerContent"/>, placed by their angle from the view.</summary>
public sealed class UIHorizontalCompass : HorizontalCompassBehaviour
{
    /// <summary>A template whose root carries a <see cref="UIHorizontalCompassMarker"/>.</summary>
    public ObjectTemplate markerTemplate = null!;

    public RectTransform markerContent = null!;

    private readonly DisplayEntries<HorizontalCompassMarker, UIHorizontalCompassMarker> _markers = new();

    public IReadOnlyDictionary<HorizontalCompassMarker, UIHorizontalCompassMarker> Icons => _markers.Entries;

    protected override IEnumerable<HorizontalCompassMarker> ShownMarkers => _markers.Entries.Keys;

    public override bool HasMarker(HorizontalCompassMarker indicator) => _markers.Has(indicator);

    protected override void OnMarkerAdd(HorizontalCompassMarker indicator) =>
        _markers.Add(indicator, markerTemplate, markerContent.Transform, icon =>
        {
            icon.marker = indicator;
            icon.UpdateIcon();
        });

    protected override void OnMarkerRemove(HorizontalCompassMarker indicator) => _markers.Remove(indicator);
}
