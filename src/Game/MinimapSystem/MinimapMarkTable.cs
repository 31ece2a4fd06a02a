using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MinimapSystem;

/// <summary>The map legend: one row per distinct icon among the registered markers, rebuilt whenever they change.</summary>
public sealed class MinimapMarkTable : Behaviour
{
    /// <summary>The row template, whose root carries a <see cref="MinimapMarkTableItem"/>.</summary>
    public ObjectTemplate itemTemplate = null!;

    public RectTransform content = null!;

    private readonly List<MinimapMarkTableItem> _items = new();

    public IReadOnlyList<MinimapMarkTableItem> Items => _items;

    protected override void OnWake()
    {
        Minimap.OnMarkersChanged += UpdateTable;
        UpdateTable();
    }

    protected override void OnDestroyed() => Minimap.OnMarkersChanged -= UpdateTable;

    /// <summary>Rows for the first marker of each icon, in registration order.</summary>
    public void UpdateTable()
    {
        ClearTable();
        foreach (var marker in Minimap.GetMarkers().DistinctBy(m => m.Icon))
        {
            var item = EngineObject.Instantiate<MinimapMarkTableItem>(itemTemplate, content.Transform);
            item.SetMarker(marker);
            item.SceneObject.SetActive(true);
            _items.Add(item);
        }
    }

    public void ClearTable()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            if (_items[i].Exists())
                EngineObject.Destroy(_items[i].SceneObject);
        _items.Clear();
    }
}
